namespace Brindlemoor.Game;

public sealed partial class VOQFacebook
{
    /// <summary>The logged-in user.</summary>
    public sealed class UserInfo(string name, string id)
    {
        public string m_name = name;
        public string m_id = id;

        /// <summary>The invitations that wait for the user; null until they have been read.</summary>
        public List<AppRequest>? m_requests;
    }
}
