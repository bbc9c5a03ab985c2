using Quillon.Content.CityStage;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>Puts the city's people into a runtime: their layers, their templates, the pickups they drop, and the street fight.</summary>
public static class HumanContent
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        HumanLayers.Define(runtime);
        WeaponEffects.Register(runtime);
        HumanTemplates.Register(runtime, HumanKinds.All);
        CityPickups.Register(runtime);
        StreetFightScene.Register(runtime);
    }
}
