namespace Brindlemoor.Platform;

/// <summary>Leaves the game for a browser or a mail program.</summary>
public interface ILinks
{
    /// <summary>Takes an http or https address, or a path on the game's server such as "/live/privacy.html".</summary>
    void OpenPage(string address);

    void ComposeMail(string recipient, string subject, string body);

    /// <summary>Whether the system has yet to answer for a link; where it has no program for one, a dialog with the address follows.</summary>
    bool IsOpening { get; }
}
