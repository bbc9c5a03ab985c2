using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>Finding the handler of an event up the hierarchy, and calling it with the runtime's error reporting.</summary>
internal static class Dispatch
{
    /// <summary>The first enabled component implementing <typeparamref name="T"/> on the object or its ancestors.</summary>
    public static Component? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
        }
        return null;
    }

    public static void Call<THandler, TData>(Runtime runtime, Component target, THandler handler, TData data, Action<THandler, TData> call, string what)
    {
        try
        {
            call(handler, data);
        }
        catch (Exception e) when (runtime.Report(e, target, what))
        {
        }
    }

    /// <summary>Calls every enabled handler of the kind on one object (enter and exit go to each object on the way).</summary>
    public static void CallAll<T>(Runtime runtime, GameObject obj, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) Call(runtime, comps[i], h, data, call, what);
    }
}
