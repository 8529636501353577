/*
 * Pins the mapping from an operating system culture to the language name that regions are bound
 * to.
 */
using System.Globalization;
using Coingrove.Game.I18n;

namespace Coingrove.Game.Tests.I18n;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// The country does not matter for "fr-CA" or "pt-BR", but it does for Chinese, where "zh-TW"
    /// is traditional and "zh-CN" simplified. A script tag decides as well, and the empty name, the
    /// invariant culture, gives English.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("fr-CA", "French")]
    [InlineData("fr", "French")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("", "English")]
    public void The_os_culture_names_the_language_regions_are_bound_to(string culture, string language) =>
        Assert.Equal(language, SystemLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
}
