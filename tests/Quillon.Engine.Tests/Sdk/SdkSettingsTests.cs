/*
 * Tests how SdkSettings reads its JSON file and what it falls back to. The Load helper writes the
 * given text into a temporary folder, loads the settings from there and collects the warnings in a
 * list. A bad value costs only that value and is reported by name, while an unreadable file leaves
 * the defaults with a single warning. The unit and app key checks are also run on the defaults, so
 * the built-in values must satisfy the same rules.
 */
using Quillon.Engine.Sdk;
using Quillon.Engine.Storage;
using Quillon.Engine.Tests.Storage;

namespace Quillon.Engine.Tests.Sdk;

public sealed class SdkSettingsTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<string> warnings = [];

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Null writes no file. Repeated calls in one test share the folder and the warnings list, so a
    /// file written earlier would still be found.
    /// </summary>
    SdkSettings Load(string? fileText)
    {
        if (fileText is not null) File.WriteAllText(temp.PathOf(SdkSettings.FileName), fileText);
        return SdkSettings.Load(new DataFolder(temp.Root), warnings.Add);
    }

    [Fact]
    public void NoFile_GivesTheDefaults_Silently()
    {
        var s = Load(null);
        Assert.Equal(SdkSettings.DefaultAppOpenAdUnitId, s.AppOpenAdUnitId);
        Assert.False(s.NoFill || s.FailToShow || s.NoNetwork || s.ConsentFormFails);
        Assert.Empty(warnings);
        Assert.True(HouseAdUnit.IsValid(s.AppOpenAdUnitId, HouseAppOpenAds.Format));
    }

    [Fact]
    public void AFile_SetsWhatItNames_AndKeepsTheRest()
    {
        // The text has a comment and a trailing comma, which strict JSON forbids, and it must load
        // without a warning.
        var s = Load("""
            {
              // the unit of a test build
              "appOpenAdUnitId": "house/app-open/test-unit",
              "noFill": true,
              "loadDelaySeconds": 0.5,
            }
            """);
        Assert.Equal("house/app-open/test-unit", s.AppOpenAdUnitId);
        Assert.True(s.NoFill);
        Assert.Equal(0.5f, s.LoadDelaySeconds);
        Assert.False(s.FailToShow);
        Assert.Equal(SdkSettings.DefaultCloseAfterSeconds, s.CloseAfterSeconds);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The rows are a wrong type, a value out of range, an empty unit and a misspelt name. An
    /// unknown name is reported, not ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "noFill": "yes" }""", "noFill")]
    [InlineData("""{ "loadDelaySeconds": -1 }""", "loadDelaySeconds")]
    [InlineData("""{ "appOpenAdUnitId": "" }""", "appOpenAdUnitId")]
    [InlineData("""{ "noFil": true }""", "noFil")]
    public void AWrongValue_IsReportedByName_AndLeavesItsDefault(string json, string name)
    {
        var s = Load(json);
        // The quotes are part of the search, so a warning about "noFill" would not pass for the
        // misspelt "noFil".
        Assert.Contains(warnings, w => w.Contains($"\"{name}\"", StringComparison.Ordinal));
        Assert.False(s.NoFill);
        Assert.Equal(SdkSettings.DefaultLoadDelaySeconds, s.LoadDelaySeconds);
        Assert.Equal(SdkSettings.DefaultAppOpenAdUnitId, s.AppOpenAdUnitId);
    }

    /// <summary>
    /// The first row is malformed and the second is valid JSON but not an object. The last two hold
    /// an escaped lone surrogate, in a value and in a name: the escape is well formed, but it does
    /// not decode to valid text.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "appOpenAdUnitId": "house/app-open/\ud800x" }""")]
    [InlineData("""{ "\udc00noFill": true }""")]
    public void AnUnreadableFile_KeepsTheDefaults_WarnsOnce_AndIsLeftAsItWas(string text)
    {
        var s = Load(text);
        Assert.Single(warnings);
        Assert.Equal(SdkSettings.DefaultAppOpenAdUnitId, s.AppOpenAdUnitId);
        // Loading must not repair or replace the file, so the user's text is still there to
        // correct.
        Assert.Equal(text, File.ReadAllText(temp.PathOf(SdkSettings.FileName)));
    }

    [LinuxFact]
    public void ANamedPipeInPlaceOfTheFile_KeepsTheDefaults_AndSaysItCannotBeRead()
    {
        var pipe = temp.PathOf(SdkSettings.FileName);
        NamedPipe.Make(pipe);

        // Opening a pipe for reading normally waits for a writer, so the load goes through the
        // helper instead of running directly in the test.
        var s = NamedPipe.Read(pipe, () => SdkSettings.Load(new DataFolder(temp.Root), warnings.Add));

        Assert.Equal(SdkSettings.DefaultAppOpenAdUnitId, s.AppOpenAdUnitId);
        var warning = Assert.Single(warnings);
        Assert.Contains("cannot be read", warning, StringComparison.Ordinal);
        Assert.Contains("named pipe", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rejected ids have another format, an empty name, an upper-case letter, no "house/"
    /// prefix, or no text at all.
    /// </summary>
    [Theory]
    [InlineData("house/app-open/quillon-start", true)]
    [InlineData("house/app-open/a1-b2", true)]
    [InlineData("house/interstitial/quillon-start", false)]
    [InlineData("house/app-open/", false)]
    [InlineData("house/app-open/Upper", false)]
    [InlineData("app-open/quillon-start", false)]
    [InlineData("", false)]
    public void AppOpenUnits_HaveTheHouseForm(string id, bool valid) =>
        Assert.Equal(valid, HouseAdUnit.IsValid(id, HouseAppOpenAds.Format));

    [Fact]
    public void TheMediationSettings_HaveUsableDefaults_AndAreReadFromTheFile()
    {
        // Must come before the second Load, which writes the file; after that the defaults could
        // no longer be seen.
        var d = Load(null);
        Assert.True(HouseMediation.IsValidAppKey(d.MediationAppKey));
        Assert.True(HouseAdUnit.IsValid(d.InterstitialAdUnitId, HouseMediation.InterstitialFormat));
        Assert.True(HouseAdUnit.IsValid(d.RewardedAdUnitId, HouseMediation.RewardedFormat));
        Assert.True(HouseAdUnit.IsValid(d.BannerAdUnitId, HouseMediation.BannerFormat));
        var s = Load("""
            { "mediationAppKey": "abcdef012", "noVideoFill": true, "noInterstitialFill": true, "videoSeconds": 4,
              "impressionNetwork": "", "countryCode": "FR", "interstitialAdUnitId": "house/interstitial/t" }
            """);
        // An empty impressionNetwork is accepted as a value, whereas an empty mediationAppKey is
        // reported in the next test.
        Assert.Equal(("abcdef012", true, true, 4f, "", "FR", "house/interstitial/t"),
            (s.MediationAppKey, s.NoVideoFill, s.NoInterstitialFill, s.VideoSeconds, s.ImpressionNetwork, s.CountryCode, s.InterstitialAdUnitId));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// A number is not taken as a boolean or as text, and 600 is beyond the range allowed for
    /// videoSeconds.
    /// </summary>
    [Theory]
    [InlineData("""{ "noVideoFill": 1 }""", "noVideoFill")]
    [InlineData("""{ "videoSeconds": 600 }""", "videoSeconds")]
    [InlineData("""{ "mediationAppKey": "" }""", "mediationAppKey")]
    [InlineData("""{ "impressionNetwork": 5 }""", "impressionNetwork")]
    public void AWrongMediationValue_IsReportedByName(string json, string name)
    {
        var s = Load(json);
        Assert.Contains(warnings, w => w.Contains($"\"{name}\"", StringComparison.Ordinal));
        Assert.Equal((false, SdkSettings.DefaultVideoSeconds, SdkSettings.DefaultMediationAppKey), (s.NoVideoFill, s.VideoSeconds, s.MediationAppKey));
    }
}
