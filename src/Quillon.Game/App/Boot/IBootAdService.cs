namespace Quillon.App.Boot;

/// <summary>The ad service as the start-up sees it: started once, after the consent question is settled.</summary>
public interface IBootAdService
{
    void Init();
}

/// <summary>Stands in until the ad service exists: starting it does nothing.</summary>
public sealed class NoBootAdService : IBootAdService
{
    public static readonly NoBootAdService Instance = new();

    NoBootAdService() { }

    public void Init() { }
}
