using Quillon.App;

namespace Quillon.World.Humans;

/// <summary>The police's arrest gauge as the city's people raise it; the police offer it to their map.</summary>
public interface IArrestGauge
{
    float ArrestGauge { get; set; }
}

/// <summary>How many people walk the map; the crowd's spawner offers it, and keeps it at 0 or more.</summary>
public interface IHumanPopulation
{
    int CurrentHumans { get; set; }
}

/// <summary>
/// Where a person finds the map's arrest gauge and population: the component of the scene that
/// offers each (found in the scene when none registered itself). Without one, nothing is counted
/// and no gauge rises.
/// </summary>
public static class HumanSeams
{
    static readonly SceneCapability<IArrestGauge> _gauge = new(searchScene: true);
    static readonly SceneCapability<IHumanPopulation> _population = new(searchScene: true);

    public static IArrestGauge? Gauge => _gauge.Value;
    public static IHumanPopulation? Population => _population.Value;

    public static void Offer(IArrestGauge gauge) => _gauge.Set(gauge);
    public static void Withdraw(IArrestGauge gauge) => _gauge.Clear(gauge);
    public static void Offer(IHumanPopulation population) => _population.Set(population);
    public static void Withdraw(IHumanPopulation population) => _population.Clear(population);
}
