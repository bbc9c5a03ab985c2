using Quillon.Engine.Core;

namespace Quillon.Engine.Audio;

public enum HapticType { LightImpact, MediumImpact, HeavyImpact, Success, Failure }

/// <summary>Plays a haptic of a named type with its default feel.</summary>
public interface IHaptics
{
    void Play(HapticType type);
}

/// <summary>A camera shake the camera code plays: amplitude in metres, duration in seconds.</summary>
public readonly record struct CameraShake(float Amplitude, float Duration);

/// <summary>A pad that can rumble: motor strengths 0..1 for a time.</summary>
public interface IRumbleDevice
{
    void Rumble(float lowMotor, float highMotor, float seconds);
}

/// <summary>
/// The desktop stand-in for the device's vibration: each haptic asks the camera for a slight
/// shake (through <see cref="ShakeRequested"/>) and rumbles the pad when a <see cref="Rumble"/>
/// device is set. The raylib host has none: raylib offers no rumble, so there it is only the shake.
/// </summary>
public sealed class Haptics : EngineSystem, IHaptics
{
    // (shake metres, shake seconds, low motor, high motor, rumble seconds)
    static readonly (float Shake, float ShakeTime, float Low, float High, float RumbleTime)[] _feel =
    [
        (0.02f, 0.08f, 0.0f, 0.3f, 0.05f),   // light
        (0.05f, 0.12f, 0.3f, 0.5f, 0.10f),   // medium
        (0.10f, 0.20f, 0.8f, 0.6f, 0.18f),   // heavy
        (0.03f, 0.10f, 0.0f, 0.5f, 0.08f),   // success
        (0.06f, 0.15f, 0.6f, 0.2f, 0.15f),   // failure
    ];

    public static Haptics Of(Runtime runtime) => runtime.GetOrAddSystem<Haptics>();

    public event Action<CameraShake>? ShakeRequested;

    public IRumbleDevice? Rumble { get; set; }

    public void Play(HapticType type)
    {
        if ((uint)type >= (uint)_feel.Length) return;
        var f = _feel[(int)type];
        ShakeRequested?.Invoke(new CameraShake(f.Shake, f.ShakeTime));
        Rumble?.Rumble(f.Low, f.High, f.RumbleTime);
    }
}
