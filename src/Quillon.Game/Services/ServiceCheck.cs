namespace Quillon.Services;

/// <summary>How the start-up check of the analytics and remote configuration service came out.</summary>
public enum ServiceCheck
{
    Verifying = 0,
    Done = 1,
    Error = 2,
}
