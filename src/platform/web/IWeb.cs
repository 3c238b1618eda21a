namespace Brindlemoor.Platform;

/// <summary>Plain web requests. An address is http, https, or a path on the game's server such as "/sheets/gems.csv".</summary>
public interface IWeb : IDisposable
{
    WebCall Get(string address);

    WebCall Post(string address, IReadOnlyDictionary<string, string> form);

    WebCall Post(string address, IReadOnlyDictionary<string, string>? headers, byte[] body);
}
