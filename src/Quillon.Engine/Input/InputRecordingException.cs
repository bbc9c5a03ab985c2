namespace Quillon.Engine.Input;

/// <summary>An input recording that cannot be played: unreadable, not a recording, of another version, truncated or damaged.</summary>
public sealed class InputRecordingException(string message, Exception? inner = null) : Exception(message, inner);
