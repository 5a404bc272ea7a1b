namespace Corvane.Engine.Audio;

/// <summary>
/// The settings of a source that all its voices follow while they play. Written on the game thread, read by the
/// mixer (perhaps on the sound device's thread): each field is a single word, so a read is never torn.
/// </summary>
internal sealed class VoiceSettings
{
    public volatile float Volume = 1f;
    public volatile float Pitch = 1f;
    public volatile bool Mute;
    public volatile bool Loop;
    public volatile AudioGroup? Output;
}
