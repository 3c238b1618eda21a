/*
 * Pins down how game data is read and written as text: node conversions, JSON, CSV sheets with
 * their binary form, and the hashes that guard files. Most cases feed a literal text to one parser
 * and compare the result exactly, with Describe flattening sheet rows into a single string. The
 * hash tests share a static salt, which each sets before it hashes, because the expected digest
 * holds only for that salt.
 */
using System.Globalization;

namespace Brindlemoor.Game.Tests;

public class DataTests
{
    private const string HashedBody = "a,b\n1,é\n";
    private const string HashLine = "voqhash_1a6f91e808cfdcda26b0005b17a715f4f384905e\n";

    /// <summary>
    /// Numbers may have spaces around them, but the truth test looks at the raw text: " 0" reads as
    /// the number 0 and still counts as true. 2147483648 is one more than an int can hold, so AsInt
    /// gives 0 while AsLong keeps it.
    /// </summary>
    [Theory]
    [InlineData(" -7 ", -7, -7, -7f, true)]
    [InlineData("2147483648", 0, 2147483648, 2147483648f, true)]
    [InlineData("-2e-3", 0, 0, -0.002f, true)]
    [InlineData("1,5", 0, 0, 0f, true)]
    [InlineData("NaN", 0, 0, 0f, true)]
    [InlineData(" 0", 0, 0, 0f, true)]
    [InlineData("0", 0, 0, 0f, false)]
    [InlineData("FALSE", 0, 0, 0f, false)]
    [InlineData("", 0, 0, 0f, false)]
    public void TextsReadByFixedRules(string text, int asInt, long asLong, float asFloat, bool asBool)
    {
        var node = new QuilNode(text);
        Assert.Equal((asInt, asLong, asFloat, asBool), (node.AsInt(), node.AsLong(), node.AsFloat(), node.AsBool()));
    }

    /// <summary>
    /// German writes a decimal comma, Turkish changes the case of i differently, and Swedish
    /// formats negative numbers with a minus sign other than the ASCII hyphen.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    public void TheLocaleChangesNothing(string locale) => HeadlessGame.Bare(game =>
    {
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        Assert.Equal(
            ["-12.5", "0.3333333", "1E-05", "1E+10"],
            new[] { -12.5f, 1f / 3, 0.00001f, 1e10f }.Select(x => $"{new QuilNode(x)}"));
        Assert.Equal("-3", new QuilNode(-3).AsString());
        Assert.Equal(new Color(1, 0.5f, 0, 1), new QuilNode("1,0.5,0,1,9").AsColor());
        Assert.Equal("1,234", VOQMiscTools.StringFormat("{0:#,#}", 1234));

        FrameworkRig.StartMarketing("""{"CurrentDataGroup": {"DataGroup": "1"}, "XPMod": {"description": "1.5"}}""");
        game.Step();
        Assert.Equal(1.5f, VOQABTestManager.Instance.GetTestValue("XPMod", 1f));

        game.Launch();
        Assert.NotEmpty(SpreadSheetRepository.GetSheet(SpreadSheetRepository.Sheet.HIGHROLLER));
    });

    [Fact]
    public void OnlyTextsSurviveTheWayThroughANode()
    {
        var parsed = GenericJson.ParseObject("""{"t":"é\"","n":5,"z":null,"o":{"b":true,"t":"y"},"a":["x",1.5]}""")!;
        var node = QuilNode.CreateFromGenericDictionary(parsed);
        Assert.Equal(
            """{"t":"é\"","n":"","z":"","o":{"b":"","t":"y"},"a":["x",""]}""",
            GenericJson.Serialize(node.AsGenericDictionary()));
        // A path that is missing, or that runs on through a text as "t/x" does, gives an empty
        // text instead of failing.
        Assert.Equal(["5", "y", "", ""], new[] { "n", "o/t", "o/x", "t/x" }.Select(parsed.SafeGetStringAtPath));

        // Reading a missing key adds an empty node under it, which is why ContainsKey is true on
        // the next line.
        Assert.Null(node["missing"]["deeper"]);
        Assert.True(node.ContainsKey("missing"));
        // Setting the value a node already has must not mark it as changed.
        node["t"].SetValue("é\"");
        Assert.False(node["t"].Dirty);
    }

    /// <summary>
    /// A short row lacks its last fields instead of holding empty ones, a column whose header
    /// starts with # is dropped, and a backslash before a quote stays in the text. A header without
    /// rows gives an empty list, while a text without even a header gives null.
    /// </summary>
    [Theory]
    [InlineData(" a, b\r\n\r\n1,2\r3\n", " a=1;b=2| a=3")]
    [InlineData("a,#note,c\n1,2,3", "a=1;c=3")]
    [InlineData("a,b,c\nx,,z\nx,y,\n  ", "a=x;b=;c=z|a=x;b=y|")]
    [InlineData("a,b,c\n'a,b',\"c\\\"d\", e f ", "a=a,b;b=c\\\"d;c=e f")]
    [InlineData("a,b", "")]
    [InlineData("\n", null)]
    public void SheetsBecomeRows(string text, string? expected) => Assert.Equal(expected, Describe(CSVParser.LoadCSV(text)));

    [Fact]
    public void ALineWithTooManyFieldsBreaksTheWholeSheet() => HeadlessGame.Bare(game =>
    {
        Assert.Empty(CSVParser.LoadCSV("a,b\n1,2\n1,2,3")!);
        game.ExpectError("Broken CSV encountered");
    });

    /// <summary>
    /// Unlike the text loader, the binary form fills a short row up, so the second row reads "c="
    /// where the text loader would leave c out.
    /// </summary>
    [Fact]
    public void TheBinaryFormReadsBack() =>
        Assert.Equal("a=1;c=x,y|a=2;c=", Describe(CSVParser.LoadCSVBin(CSVParser.ConvertCSVToBin("a,#b,c\n1,note,'x,y'\n2")!)));

    [Fact]
    public void AHashLineIsTheSaltedDigestOfItsText() => HeadlessGame.Bare(_ =>
    {
        VOQCrypt.ms_applicationHash = "salt";
        Assert.Equal(HashLine + HashedBody, VOQCrypt.AddFileHash(HashedBody));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", VOQCrypt.Md5Sum("abc"));
    });

    /// <summary>
    /// The hash line is cut off even when the digest does not match, so callers must look at the
    /// result and not at the text. One added space or an upper-case digest is enough to fail, and a
    /// prefix without a line end is left in place.
    /// </summary>
    [Theory]
    [InlineData(HashLine + HashedBody, true, HashedBody)]
    [InlineData(HashLine + HashedBody + " ", false, HashedBody + " ")]
    [InlineData("voqhash_1A6F91E808CFDCDA26B0005B17A715F4F384905E\n" + HashedBody, false, HashedBody)]
    [InlineData(HashedBody, false, HashedBody)]
    [InlineData("voqhash_", false, "voqhash_")]
    public void TheHashLineGuardsItsText(string text, bool valid, string rest) => HeadlessGame.Bare(_ =>
    {
        VOQCrypt.ms_applicationHash = "salt";
        Assert.Equal((valid, rest), (VOQCrypt.ValidateFileHash(ref text), text));
    });

    /// <summary>
    /// Hashing stops at the first NUL character, so "abc\0def" gives the same number as "abc".
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0def", 1099313834)]
    public void TheTextHashIsFixed(string text, int hash) => Assert.Equal(hash, TextHash.Of(text));

    private static string? Describe(List<QuilNode>? rows) => rows == null
        ? null
        : string.Join('|', rows.Select(row => string.Join(';', row.AsDictionary()!.Select(field => $"{field.Key}={field.Value}"))));
}
