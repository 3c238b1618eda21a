namespace Brindlemoor.Platform;

/// <summary>Leaves the game for a browser or a mail program.</summary>
public interface ILinks
{
    /// <summary>Takes an http or https address, or a path on the game's server such as "/live/privacy.html".</summary>
    void OpenPage(string address);

    void ComposeMail(string recipient, string subject, string body);
}
