namespace Quillon.Engine.Storage;

/// <summary>What reading a saved record found wrong with it.</summary>
public enum RecordState
{
    Whole,
    /// <summary>Some members or entries had the wrong shape and were left out; the rest was taken.</summary>
    Damaged,
    /// <summary>Nothing could be taken: the record read is a new one.</summary>
    Unreadable,
}

/// <summary>The text form of a record of type <typeparamref name="T"/>: how it is written and read back.</summary>
public interface IRecordForm<T>
{
    /// <summary>The record of a first start.</summary>
    T New();

    string Write(T record);

    /// <summary>
    /// Takes what it can from <paramref name="text"/> and names each thing it had to leave out in
    /// <paramref name="problems"/>; never throws for bad text.
    /// </summary>
    T Read(string text, List<string> problems, out RecordState state);
}
