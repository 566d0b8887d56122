/*
 * Checks that SystemLocale.Normalise cuts a locale name to its lower-case language code ("pt_BR"
 * gives "pt") and turns null, empty or "C" into "en".
 */
namespace OddJobs.Desktop.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("RU", "ru")]
    [InlineData("pt_BR", "pt")]
    [InlineData("de-AT", "de")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("C", "en")]
    public void The_system_language_is_its_first_code(string? code, string expected) => Assert.Equal(expected, SystemLocale.Normalise(code));
}
