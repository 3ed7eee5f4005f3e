using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Audio;

/// <summary>Which gain of the mix a source follows.</summary>
public enum AudioGroup { Effects, Music }

/// <summary>
/// The engine's three gains: the master over everything, and the effects' and the music's under it.
/// Every source's volume is multiplied by the master and its group's gain, so a settings slider
/// changes what is already playing.
/// </summary>
public sealed class AudioMix
{
    public float Master { get; private set; } = 1f;
    public float Effects { get; private set; } = 1f;
    public float Music { get; private set; } = 1f;

    public float GainOf(AudioGroup group) => Master * (group == AudioGroup.Music ? Music : Effects);

    public void SetGains(float master, float effects, float music)
    {
        Master = Mathf.Clamp01(master);
        Effects = Mathf.Clamp01(effects);
        Music = Mathf.Clamp01(music);
        foreach (var source in EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true)) source.RefreshVolume();
    }
}
