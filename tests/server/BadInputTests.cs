/*
 * Sends the server requests it must refuse and checks that a refusal has a 4xx status and a JSON
 * body with a numeric code, and that nothing of the request is kept. A table of cases runs through
 * the JSON API under one session, with Save building the bodies aimed at the user record. Forms
 * and uploads go through the ordinary clients. Requests that break HTTP itself are written to a
 * bare socket, because HttpClient wouldn't send them as they stand.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// ME is swapped for the id of the account that the test signs up, since that id is known only
    /// at run time.
    /// </summary>
    private const string Me = "/api/objects/_User/ME";
    private const string Feed = "/api/queries/Feed";

    // Each bad save starts with a good change, which must not be kept either.
    private static readonly (string Path, string Body, int Code)[] Cases =
    [
        (Me, "{", 102),
        (Me, "[]", 102),
        (Me, "{'writer': 'a', 'writer': 'b'}", 102),
        (Me, Save("'fbid': '\\ud800'"), 102),
        (Me, Save("'password': 'x'"), 103),
        (Me, Save("'SyncOnSave': 1"), 119),
        (Me, Save("'chips': '5'"), 111),
        (Me, Save("'chips': 1.5"), 111),
        (Me, Save("'chips': null"), 111),
        (Me, Save("'roi': 1e999"), 111),
        (Me, Save("'collect': {'$date': 'soon'}"), 111),
        (Me, Save("'xp': 1", add: "'fbid': 1"), 111),
        (Me, Save("'chips': 9223372036854775807", add: "'chips': 1"), 102),
        (Me, Save($"'fbid': '{new string('x', 70_000)}'"), 116),
        ("/api/objects/Nonsense", "{}", 103),
        ("/api/functions/nonsense", "{}", 103),
        ("/api/functions/ReqJP", "{'uid': 'x', 'table': 'one'}", 111),
        ("/api/functions/ReqJP", "{'uid': 'x', 'table': 0, 'set': [2]}", 111),
        ("/api/signup", "{'username': 5, 'password': 'x'}", 111),
        ("/api/nonsense", "{}", 103),
        (Feed, "{'where': [{'field': 'value', 'is': '= 1 OR 1 =', 'value': 1}]}", 103),
        (Feed, "{'where': [{'field': 'value) --', 'is': '=', 'value': 1}]}", 103),
        (Feed, "{'where': [7]}", 111),
        (Feed, "{'descendingBy': 'text'}", 103),
        (Feed, "{'limit': -1}", 102),
        ("/social/profiles", "{'name': '[ff0000]Red', 'password': 'secret'}", 102),
    ];

    /// <summary>
    /// The account comes first, so that the cases aimed at the user record reach one that exists.
    /// All cases then run in turn against that one record, and a change that slipped through any of
    /// them would still show at the end.
    /// </summary>
    [Fact]
    public async Task BadRequestsGetACodedRefusalAndChangeNothing()
    {
        var (_, signIn) = await Send("POST", "/api/signup", """{"username": "ann", "password": "x"}""");
        var (id, session) = ((string)signIn["user"]!["id"]!, (string)signIn["session"]!);

        foreach (var (path, body, code) in Cases)
        {
            // The cases are written with single quotes to be readable and become JSON only here,
            // so no case can contain an apostrophe as text.
            var (status, answer) = await Send("POST", path.Replace("ME", id), body.Replace('\'', '"'), session);
            // Path and body stand on both sides only to name the failing case in the message.
            // Whole division makes any status from 400 to 499 pass as 4, while the code must match
            // exactly.
            Assert.Equal((path, body, 4, code), (path, body, status / 100, (int?)answer["code"]));
        }

        // Two keys on a single record prove two things: no 'lvl' was kept from the Save bodies,
        // and the refused sign-up made no second user.
        Assert.Equal(["id", "createdAt"], Assert.Single(Server.Operator.List("_User")).Select(field => field.Key));
    }

    // A form names its own character set, and the runtime can't decode every one it knows the name of.
    [Theory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", "message=hi")]
    [InlineData("application/x-www-form-urlencoded; charset=csUnicode11UTF7", "message=hi")]
    [InlineData("multipart/form-data; boundary=x",
        "--x\r\nContent-Disposition: form-data; name=\"message\"\r\nContent-Type: text/plain; charset=utf-7\r\n\r\nhi\r\n--x--\r\n")]
    public async Task AFormInACharacterSetThatCantBeReadIsRefused(string contentType, string form)
    {
        // The token is a good one and travels in the address, so the refusal can only come from
        // the body, not from a missing sign-in.
        var profile = await Profile("Ann");
        using var body = new ByteArrayContent(Encoding.ASCII.GetBytes(form));
        // Added without validation, so that the odd character set reaches the server exactly as
        // written.
        body.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var answer = await Http.PostAsync(new Uri(Server.Address, $"/v20.0/me/feed?access_token={profile.Text}"), body);

        Assert.Equal((400, 102), ((int)answer.StatusCode, (int?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["code"]));
    }

    [Fact]
    public async Task AnOversizedUploadLeavesNoFile()
    {
        var (backend, _) = await Player("ann");
        // 9 << 20 is 9,437,184 bytes, or 9 MiB, which has to stay above what the server takes in
        // one upload.
        await Fails(BackendError.TooLarge, backend.UploadAsync("big.zip", new MemoryStream(new byte[9 << 20]), "application/zip"));

        Assert.Empty(Directory.GetFiles(Folder, "*.zip", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The four rows are a target with spaces in it, a missing Host header, an overlong request
    /// line and an overlong header. The {0} becomes 40,000 letters; rows without it ignore the
    /// extra argument.
    /// </summary>
    [Theory]
    [InlineData(400, 102, "GET /a b c HTTP/1.1\r\nHost: x\r\n\r\n")]
    [InlineData(400, 102, "GET /api/config HTTP/1.1\r\n\r\n")]
    [InlineData(414, 116, "GET /{0} HTTP/1.1\r\nHost: x\r\n\r\n")]
    [InlineData(431, 116, "GET / HTTP/1.1\r\nHost: x\r\nX-Big: {0}\r\n\r\n")]
    public async Task WhatTheWebServerRefusesByItselfGetsACodedAnswerToo(int status, int code, string request)
    {
        using var connection = new System.Net.Sockets.TcpClient();
        await connection.ConnectAsync(Server.Address.Host, Server.Address.Port);
        var stream = connection.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(string.Format(request, new string('a', 40_000))));
        // Reading to the end returns only when the server closes the connection, so this would
        // hang if a refusal left it open.
        var answer = await new StreamReader(stream).ReadToEndAsync();

        // The first blank line parts head from body, and the 4 skips its two line ends.
        var (head, body) = (answer[..answer.IndexOf("\r\n\r\n")], answer[(answer.IndexOf("\r\n\r\n") + 4)..]);
        Assert.StartsWith($"HTTP/1.1 {status} ", head);
        // The header counts bytes and Length counts characters, so the two agree as long as the
        // body is plain ASCII.
        Assert.Contains($"Content-Length: {body.Length}", head);
        Assert.Equal(code, (int?)JsonNode.Parse(body)!["code"]);
        Assert.NotEmpty((string?)JsonNode.Parse(body)!["error"] ?? "");
    }

    // A served file is the player's own bytes, and may look like anything, a refusal of the web server's own included.
    [Fact]
    public async Task AnUploadThatLooksLikeARefusalIsServedAsItCame()
    {
        var (backend, _) = await Player("ann");
        const string Bare = "HTTP/1.1 400 Bad Request\r\nContent-Length: 0\r\nConnection: close\r\n";
        // The x's fill each block to exactly 1024 characters: Bare, the filling and the 4 of the
        // closing blank line. Repeated 256 times that makes 262,144 bytes, with the first line of
        // a refusal at every multiple of 1024, so that a piece of the file cut at such a point
        // begins just like one.
        var block = Bare + new string('x', 1024 - Bare.Length - 4) + "\r\n\r\n";
        var upload = string.Concat(Enumerable.Repeat(block, 256));
        var file = await backend.UploadAsync("lookalike.zip", new MemoryStream(Encoding.Latin1.GetBytes(upload)), "application/zip");

        // The broken second request shows that the web server's own refusals still get their coded body after a file.
        using var connection = new System.Net.Sockets.TcpClient();
        await connection.ConnectAsync(Server.Address.Host, Server.Address.Port);
        var stream = connection.GetStream();
        // Both requests go out together on one connection, so the refusal follows directly on the
        // file's last byte. The read below ends when the server closes the connection after it.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET /api/files/{file.Name} HTTP/1.1\r\nHost: x\r\n\r\nGET /a b c HTTP/1.1\r\n\r\n"));
        // Latin-1 turns every byte into one character, so positions in the text are also byte
        // positions.
        var answers = await new StreamReader(stream, Encoding.Latin1).ReadToEndAsync();

        var bodyStart = answers.IndexOf("\r\n\r\n") + 4;
        Assert.Contains($"Content-Length: {upload.Length}\r\n", answers[..bodyStart]);
        // The length is capped so that an answer cut short fails as a comparison, not as an
        // exception from Substring.
        Assert.Equal(upload, answers.Substring(bodyStart, Math.Min(upload.Length, answers.Length - bodyStart)));
        var refusal = answers[(bodyStart + upload.Length)..];
        Assert.StartsWith("HTTP/1.1 400 ", refusal);
        Assert.Equal(102, (int?)JsonNode.Parse(refusal[(refusal.IndexOf("\r\n\r\n") + 4)..])!["code"]);
    }

    /// <summary>
    /// Builds the body of a save. Save("'chips': 5") gives 'set': {'lvl': 2, 'chips': 5} and an
    /// empty 'add'. A case can use both parts on one field: setting chips to 9223372036854775807,
    /// the largest 64-bit number, and adding 1 tests the overflow.
    /// </summary>
    private static string Save(string set, string add = "") =>
        $"{{'writer': '{new string('a', 32)}', 'sequence': 1, 'set': {{'lvl': 2, {set}}}, 'add': {{{add}}}}}";
}
