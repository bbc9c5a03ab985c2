/*
 * Hands the static reader and writer of the save text to code that works through an IRecordForm,
 * by way of a stateless nested adapter that forwards each call.
 */
using Quillon.Engine.Storage;

namespace Quillon.World.Progress;

public static partial class SaveDataJson
{
    /// <summary>This text form, as the save record type takes it.</summary>
    public static readonly IRecordForm<SaveData> Form = new RecordForm();

    sealed class RecordForm : IRecordForm<SaveData>
    {
        public SaveData New() => new();
        public string Write(SaveData record) => SaveDataJson.Write(record);
        public SaveData Read(string text, List<string> problems, out RecordState state) => SaveDataJson.Read(text, problems, out state);
    }
}
