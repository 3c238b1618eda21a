/*
 * Checks how a locale name becomes a two-letter language code and which environment variable
 * supplies that name. Both tests pass their input in, so the machine's own locale has no
 * influence.
 */
namespace Brindlemoor.Platform.Tests;

public class SystemLanguageTests
{
    /// <summary>
    /// Only a two-letter language part counts: "sr_RS@latin" gives SR, but "fil_PH" falls back to
    /// EN, as do "C" and "POSIX".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "DE")]
    [InlineData("pt-BR", "PT")]
    [InlineData("sr_RS@latin", "SR")]
    [InlineData("fr", "FR")]
    [InlineData("tr_TR", "TR")]
    [InlineData("C", "EN")]
    [InlineData("C.UTF-8", "EN")]
    [InlineData("POSIX", "EN")]
    [InlineData("fil_PH", "EN")]
    [InlineData("", "EN")]
    [InlineData(null, "EN")]
    public void ALocalesNameGivesItsLanguage(string? locale, string language) => Assert.Equal(language, SystemLanguage.Of(locale));

    [Theory]
    [InlineData("fr_FR", "de_DE", "en_GB", "fr_FR")]
    [InlineData("", "de_DE", "en_GB", "de_DE")]
    [InlineData(null, null, "en_GB", "en_GB")]
    [InlineData(null, "", null, null)]
    public void TheEnvironmentIsReadInTheCLibrarysOrder(string? all, string? messages, string? lang, string? read)
    {
        // LC_CTYPE is set in each case and must never be chosen; the last row expects null in
        // spite of it.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LC_CTYPE"] = "ja_JP" };
        Assert.Equal(read, SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
