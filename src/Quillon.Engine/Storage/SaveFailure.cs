namespace Quillon.Engine.Storage;

/// <summary>
/// A file of progress that could not be written: its full path, and why, in words a player can
/// read ("the disk is full", "/home/ann/q is a file, not a folder").
/// </summary>
public readonly record struct SaveFailure(string Path, string Reason);
