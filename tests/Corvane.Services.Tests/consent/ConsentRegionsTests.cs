/*
 * Checks that the country part of a locale name alone decides whether consent is required: the
 * encoding suffix and letter case do not matter, and a null, empty or country-less name gives
 * false.
 */
using Corvane.Services.Consent;

namespace Corvane.Services.Tests.Consent;

public sealed class ConsentRegionsTests
{
    [Theory]
    [InlineData("fr_FR.UTF-8", true)]
    [InlineData("de_AT", true)]
    [InlineData("en_GB.utf8", true)]
    [InlineData("nb_no.UTF-8", true)]
    [InlineData("en_US.UTF-8", false)]
    [InlineData("pt_BR", false)]
    [InlineData("C.UTF-8", false)]
    [InlineData("C", false)]
    [InlineData("POSIX", false)]
    [InlineData("fr_", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyALocaleNamingACountryThatAsksRequiresConsent(string? locale, bool required) =>
        Assert.Equal(required, ConsentRegions.Requires(locale));
}
