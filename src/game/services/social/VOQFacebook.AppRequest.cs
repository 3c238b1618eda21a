namespace Brindlemoor.Game;

public sealed partial class VOQFacebook
{
    /// <summary>An invitation that somebody has sent to the user.</summary>
    public struct AppRequest
    {
        public string id;
        [Dormant]
        public string fromFBID;
        [Dormant]
        public string fromName;
        public string data;

        public void Delete()
        {
            Instance.DeleteObject(id);
            id = fromFBID = fromName = data = "";
        }
    }
}
