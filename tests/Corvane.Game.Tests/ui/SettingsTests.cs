/*
 * Exercises the settings window from tap to stored value: the switches, the zoom choices and the
 * camera tuning panel. OpenSettings builds the window and lets it finish opening, the fixture then
 * taps elements by their position, and results are read from Prefs, the audio mixer, the sprites
 * and the camera. The constructor prepares a tagged main camera and a camera configuration,
 * because the zoom and tuning tests compare against them. Preferences, configuration and the sound
 * event are static, so each test starts from a reset and Dispose unsubscribes.
 */
using System.Numerics;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly ScreenFixture _screen;
    private readonly List<string> _sounds = [];
    private readonly Camera _camera;

    public SettingsTests()
    {
        GameStatics.Reset();
        _screen = new ScreenFixture();
        SoundManager.Played += _sounds.Add;
        var camera = new Entity("Camera") { Tag = "MainCamera" };
        _camera = camera.Add(new Camera { OrthographicSize = 16f });
        // The distance equals the camera's orthographic size of 16, the base that zoom factors
        // multiply. The offset is about 29.7 long, the square root of 21² + 21².
        RemoteData.CameraSettingsConfig = new CameraSettingsConfig
        {
            distance = 16f,
            offset = new Vector3(0f, 21f, -21f),
            angles = new Vector3(45f, 36f, 0f),
        };
    }

    public void Dispose()
    {
        SoundManager.Played -= _sounds.Add;
        _screen.Dispose();
    }

    /// <summary>
    /// Opens the window and runs 36 frames, so that the elements have settled before a test taps
    /// them by position. The opening sounds are in _sounds by then.
    /// </summary>
    private SettingsScreen.Parts OpenSettings()
    {
        var settings = SettingsScreen.Build(_screen.Canvas);
        _screen.Frames();
        settings.Window.Open();
        _screen.Seconds(0.6f);
        return settings;
    }

    [Fact]
    public void OpeningPlaysBothSoundsAndShowsTheVersion()
    {
        var settings = SettingsScreen.Build(_screen.Canvas);
        // The version is set before Open, which is when the label gets its text.
        settings.Window.AppVersion = "1.4.2";
        _screen.Frames();

        settings.Window.Open();

        // The order matters: the popup's own sound comes first, then the click of the settings
        // window.
        Assert.Equal(["sfx_ui_open_popup", "sfx_ui_select"], _sounds);
        Assert.Equal("Version 1.4.2", settings.Version.Content);
        Assert.Equal(1, GlobalValues.popupCount);
    }

    /// <summary>
    /// The group is the mixer group that the switch mutes; haptics have none, so null skips the
    /// volume checks.
    /// </summary>
    [Theory]
    [InlineData(SettingsType.Music, "KEY_MUSIC_SETTINGS", "Music")]
    [InlineData(SettingsType.Sound, "KEY_SOUND_SETTINGS", "SFX")]
    [InlineData(SettingsType.Haptic, "KEY_VIBRATION_SETTINGS", null)]
    public void TappingASwitchTwiceRestoresTheStoredValue(
        SettingsType type,
        string key,
        string? group
    )
    {
        var settings = OpenSettings();
        var button = type switch
        {
            SettingsType.Music => settings.Music,
            SettingsType.Sound => settings.Sound,
            _ => settings.Vibration,
        };
        var face = button._btnImage.Rect;
        _sounds.Clear();

        var mixer = Corvane.Engine.Audio.AudioMixer.Of(_screen.World);
        _screen.Tap(face);
        // The fallback of 7 is neither on nor off, so a key that was never written fails here and
        // cannot pass as 0 or 1.
        Assert.Equal(0, Prefs.GetInt(key, 7));
        if (group is not null)
            Assert.Equal(-80f, mixer.FindGroup(group)!.VolumeDb);
        Assert.Same(button._btnDisabled, button._btnImage.Sprite);
        Assert.Same(button._iconDisabled, button._iconImage!.Sprite);
        _screen.Tap(face);

        Assert.Equal(1, Prefs.GetInt(key, 7));
        Assert.Same(button._btnEnabled, button._btnImage.Sprite);
        Assert.Equal(2, _sounds.Count(s => s == "sfx_ui_select"));
        if (group is not null)
            Assert.Equal(0f, mixer.FindGroup(group)!.VolumeDb);
    }

    [Fact]
    public void SwitchesAreLabelledWithTheirSettingAndKeepAnIconTheyHaveNoLooksFor()
    {
        var settings = SettingsScreen.Build(_screen.Canvas);
        Assert.Equal(
            ["Music", "Sound", "Haptic"],
            new[] { settings.Music, settings.Sound, settings.Vibration }.Select(b =>
                b._btnDescription!.Content
            )
        );
        var icon = settings.Music._iconImage!.Sprite;
        // With both icon looks missing, a tap must still change the button's face but leave the
        // icon that is already there, not blank it.
        settings.Music._iconEnabled = null;
        settings.Music._iconDisabled = null;
        _screen.Frames();
        settings.Window.Open();
        _screen.Seconds(0.6f);

        _screen.Tap(settings.Music._btnImage.Rect);

        Assert.Same(icon, settings.Music._iconImage.Sprite);
        Assert.Same(settings.Music._btnDisabled, settings.Music._btnImage.Sprite);
    }

    [Fact]
    public void ZoomChoicesAreLabelledAndTheDefaultIsMarkedOnAFreshInstall()
    {
        var settings = OpenSettings();
        var items = settings.Zoom._toggleGroup.Select(e => e.ItemToggle).ToList();

        Assert.Equal(["0.8", "DEFAULT", "1.2"], items.Select(i => i._zoomValue.Content));
        Assert.Equal(["ZOOM\nIN", "", "ZOOM\nOUT"], items.Select(i => i._zoomText.Content));
        // The default choice has no caption, so its text entity is switched off as well as empty.
        Assert.Equal([true, false, true], items.Select(i => i._zoomText.Entity.ActiveSelf));
        // Nothing has been stored after the reset, so the factor reads as 1 and the middle choice
        // is the one marked.
        Assert.Equal([false, true, false], items.Select(i => i.ToggleMain!.IsOn));
        Assert.Equal(16f, _camera.OrthographicSize);
    }

    [Fact]
    public void ChoosingAZoomSetsTheCameraAndStoresTheFactor()
    {
        var settings = OpenSettings();
        var zoomOut = settings.Zoom._toggleGroup[2].ItemToggle;

        _screen.Tap(zoomOut.Entity.Get<UiRect>()!);

        // The factor is applied to the configured distance: 16 × 1.2 = 19.2.
        Assert.Equal(19.2f, _camera.OrthographicSize, 0.0001f);
        Assert.Equal(1.2f, UserSettings.CameraSettings);
        var items = settings.Zoom._toggleGroup.Select(e => e.ItemToggle).ToList();
        // Marking the new choice must also unmark the default, which was on when the window
        // opened.
        Assert.Equal([false, false, true], items.Select(i => i.ToggleMain!.IsOn));
        Assert.Equal(Rgba.White, zoomOut._zoomValue.Color);
        Assert.Equal(items[1]._colorDisable, items[1]._zoomValue.Color);
    }

    [Fact]
    public void StoredZoomIsMarkedWhenTheWindowOpens()
    {
        // Stored before the window is built, as if chosen in an earlier session; opening then both
        // marks the choice and applies it, 16 × 0.8 = 12.8.
        UserSettings.CameraSettings = 0.8f;

        var settings = OpenSettings();

        Assert.True(settings.Zoom._toggleGroup[0].ItemToggle.ToggleMain!.IsOn);
        Assert.Equal(12.8f, _camera.OrthographicSize, 0.0001f);
    }

    [Fact]
    public void TwoChoicesWithOneFactorAreADataError()
    {
        var settings = SettingsScreen.Build(_screen.Canvas);
        // Now the first and last choices both stand for 0.8. The match is ambiguous, so an error
        // is logged and no choice is marked, not even the first.
        settings.Zoom._toggleGroup[2].Value = 0.8f;
        _screen.Frames();
        settings.Window.Open();
        _screen.Seconds(0.5f);

        Assert.True(_screen.Log.Errors > 0);
        Assert.All(settings.Zoom._toggleGroup, e => Assert.False(e.ItemToggle.ToggleMain!.IsOn));
    }

    [Fact]
    public void ClosingTheTuningPanelStoresTheNewAnglesAndAnOffsetOfTheSameLength()
    {
        var panel = UiElements.Rect("Tuning", _screen.Canvas);
        // Builds one labelled slider under the panel; the range is set before UISlider is attached
        // to it.
        UISlider Slider(string name, float min, float max)
        {
            var rect = UiElements.Rect(name, panel, 600, 60);
            var slider = rect.Entity.Add(new Slider { MinValue = min, MaxValue = max });
            var label = UiElements.Text("Value", rect, "", 30, Rgba.White);
            return rect.Entity.Add(new UISlider { _slider = slider, _value = label });
        }

        var tuning = panel.Entity.Add(
            new UICameraSettings
            {
                _distance = Slider("Distance", 5, 40),
                _angleX = Slider("X", 0, 90),
                _angleY = Slider("Y", 0, 360),
            }
        );
        _screen.Frames();
        // Taken before the panel changes anything, as the length the new offset has to keep.
        var length = RemoteData.CameraSettingsConfig.offset.Length();

        tuning._angleX.Value = 60f;
        // The label follows the value at once, with no frame in between.
        Assert.Equal("60.00", tuning._angleX._value.Content);
        tuning.Close();
        // The panel is still to be destroyed after Close, and this frame lets that happen before
        // IsAlive is checked.
        _screen.Frames();

        var stored = Prefs.GetString(UICameraSettings.ConfigKey, "");
        using var json = System.Text.Json.JsonDocument.Parse(stored);
        var angles = json.RootElement.GetProperty("angles");
        Assert.Equal(60f, angles.GetProperty("x").GetSingle());
        // The test never sets this slider, so 36 shows that the panel filled it from the
        // configuration.
        Assert.Equal(36f, angles.GetProperty("y").GetSingle());
        var offset = json.RootElement.GetProperty("offset");
        var o = new Vector3(
            offset.GetProperty("x").GetSingle(),
            offset.GetProperty("y").GetSingle(),
            offset.GetProperty("z").GetSingle()
        );
        // Changing the angle turns the offset to a new direction, but the camera must stay equally
        // far from its target.
        Assert.Equal(length, o.Length(), 0.001f);
        Assert.Equal(16f, json.RootElement.GetProperty("distance").GetSingle());
        Assert.True(GlobalValues.playerMovable);
        Assert.False(panel.Entity.IsAlive());
        // The camera sits exactly at the stored offset, so what was saved is also what is on
        // screen.
        Assert.Equal(o, _camera.Transform.LocalPosition);
    }
}
