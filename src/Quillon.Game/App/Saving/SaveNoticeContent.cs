using Quillon.Engine.Core;

namespace Quillon.App.Saving;

/// <summary>Puts the save notice into a runtime: its template, and the watch over the preference store that shows it.</summary>
public static class SaveNoticeContent
{
    public static void Register(Runtime runtime)
    {
        if (!runtime.Assets.Contains(SaveNotice.TemplateAddress)) runtime.Assets.Register(SaveNoticeScreen.Template());
        if (runtime.GetSystem<SaveWatch>() is not null) return;
        runtime.AddSystem(new SaveWatch()).Watch(runtime.Prefs);
    }
}
