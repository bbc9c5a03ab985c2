using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Profile;

/// <summary>
/// The name field: shows the stored name, takes typing when selected, and stores what was typed
/// when the edit ends. Leaving it empty puts the stored name back and changes nothing.
/// </summary>
public sealed class NameChangerUI : Component
{
    public InputField? inputName;

    protected override void Start()
    {
        if (inputName is null) return;
        inputName.CharacterLimit = PlayerNameRules.MaxLength;
        inputName.SetTextWithoutNotify(StoredName);
        inputName.OnSelect.AddListener(EditName);
        inputName.OnEndEdit.AddListener(SetName);
    }

    protected override void OnEnable()
    {
        // The name may have changed elsewhere (the first-start screen) while this was hidden.
        if (inputName is not null && !inputName.IsFocused) inputName.SetTextWithoutNotify(StoredName);
    }

    protected override void OnDestroy()
    {
        inputName?.OnSelect.RemoveListener(EditName);
        inputName?.OnEndEdit.RemoveListener(SetName);
    }

    public void SetName(string typed)
    {
        var name = PlayerNameRules.Clean(typed);
        var store = ObbyDataManager.Instance;
        if (name.Length == 0 || store is null)
        {
            inputName?.SetTextWithoutNotify(StoredName);
            return;
        }
        inputName?.SetTextWithoutNotify(name);
        if (name != store.Name) store.Name = name;
    }

    public void EditName(string _)
    {
        if (inputName is { IsFocused: false }) inputName.ActivateInputField();
    }

    static string StoredName => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;
}
