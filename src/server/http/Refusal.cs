/*
 * Carries a status, a code and a message from wherever a request fails up to ErrorAnswers.Guard,
 * which writes them out. The message reaches the client word for word, so put nothing private in
 * it. Guard also builds refusals itself for faults and bare statuses, without throwing them.
 */
namespace Brindlemoor.Server;

/// <summary>Ends a request with a coded 4xx answer. Thrown inside a transaction, it undoes all of it.</summary>
public sealed class Refusal(int status, int code, string message) : Exception(message)
{
    public int Status { get; } = status;

    /// <summary>
    /// Not unique to one case: 206 goes with both a 401 and a 403, and 116 covers a request that is
    /// too large as well as a full server. Only status, code and message together tell them apart.
    /// </summary>
    public int Code { get; } = code;

    public static Refusal NotFound() => new(404, 101, "Object not found.");

    public static Refusal BadRequest(string problem) => new(400, 102, problem);

    public static Refusal Unknown(string kind, string name) => new(400, 103, $"Unknown {kind} \"{name}\".");

    public static Refusal WrongType(string name) => new(400, 111, $"\"{name}\" is missing or not a value of the right kind.");

    public static Refusal TooLarge() => new(413, 116, "The request is too large.");

    public static Refusal NoRoom() => new(413, 116, "There is no room on the server for more of this.");

    public static Refusal NotAllowed(string problem = "That is not allowed.") => new(403, 119, problem);

    public static Refusal NameTaken() => new(409, 202, "That name is taken.");

    public static Refusal SessionMissing() => new(401, 206, "Sign in first.");

    public static Refusal BadSocialToken() => new(401, 251, "The social sign-in is no longer valid.");

    // The game looks for the codes and the wording of these four.

    public static Refusal BadLogin() => new(404, 101, "Invalid username or password.");

    public static Refusal OtherUser() => new(403, 206, "cannot modify user");

    public static Refusal AlreadyLinked() => new(409, 208, "this auth is already used");

    public static Refusal InvalidSession() => new(401, 209, "Invalid session token.");
}
