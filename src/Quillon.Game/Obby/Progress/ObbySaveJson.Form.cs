/*
 * Lets the storage layer's record type create, write and read Obby saves through one shared
 * object, which holds no state and passes the work to the static Write and Read here.
 */
using Quillon.Engine.Storage;
using static Quillon.Obby.Progress.ObbyDataManager;

namespace Quillon.Obby.Progress;

static partial class ObbySaveJson
{
    /// <summary>This text form, as the save record type takes it.</summary>
    public static readonly IRecordForm<ObbySaveData> Form = new RecordForm();

    sealed class RecordForm : IRecordForm<ObbySaveData>
    {
        public ObbySaveData New() => new();
        public string Write(ObbySaveData record) => ObbySaveJson.Write(record);
        public ObbySaveData Read(string text, List<string> problems, out RecordState state) => ObbySaveJson.Read(text, problems, out state);
    }
}
