/*
 * Turns a page or a mail into one address and hands it to the link opener from the options. Both
 * public methods prepare a fallback dialog first and then start Open without waiting for it. Open
 * counts the links in flight for IsOpening and queues the fallback if the opener answers false.
 */
namespace Brindlemoor.Platform;

/// <summary>Opens links with the system's handler; where there is none, shows the player what would have opened.</summary>
public sealed class DesktopLinks(PlatformOptions options, ModalQueue modals) : ILinks
{
    public void OpenPage(string address)
    {
        // Result is read only from a finished task, so the caller never waits; until then the
        // address is resolved with no server.
        var server = options.ServerAddress.IsCompletedSuccessfully ? options.ServerAddress.Result : null;
        if (WebAddress.Resolve(address, server) is not { } page)
        {
            Log.Error($"Can't open the web page {WebAddress.ForLog(address)}");
            return;
        }

        _ = Open(page.AbsoluteUri, new LinkTextRequest("Web page", "No browser could be opened.\nPlease visit:", page.AbsoluteUri));
    }

    public void ComposeMail(string recipient, string subject, string body)
    {
        // Escaping also turns the @ into %40, which is put back because a mail address needs it
        // literally; a plus sign stays escaped as %2B.
        var mailbox = Uri.EscapeDataString(recipient).Replace("%40", "@");
        // Line breaks in a mailto body are CR LF, so "a\nb" goes out as a%0D%0Ab.
        var address = $"mailto:{mailbox}?subject={Uri.EscapeDataString(subject)}"
            + $"&body={Uri.EscapeDataString(body.ReplaceLineEndings("\r\n"))}";
        var text = $"To: {recipient}\nSubject: {subject}\n\n{body}";
        _ = Open(address, new LinkTextRequest("E-mail", "No mail program could be opened.\nPlease send this yourself:", text));
    }

    // Rises as a link goes out and falls on the main thread once any fallback dialog is queued.
    private int opening;

    public bool IsOpening => Volatile.Read(ref opening) > 0;

    private async Task Open(string address, LinkTextRequest fallback)
    {
        Interlocked.Increment(ref opening);
        // Stays true if the opener throws: no dialog is shown then, but the count still falls.
        var opened = true;
        try
        {
            opened = await options.OpenLink(address).ConfigureAwait(false);
        }
        finally
        {
            Dispatch.Post(() =>
            {
                if (!opened)
                {
                    modals.Show(fallback);
                }

                Interlocked.Decrement(ref opening);
            });
        }
    }
}
