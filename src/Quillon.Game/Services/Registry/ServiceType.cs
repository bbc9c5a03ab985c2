namespace PellumTeam.Sdk.Services.Interfaces;

/// <summary>The kinds of service the registry knows; only the three ad kinds have a slot.</summary>
public enum ServiceType
{
    SDK_MANAGER = 0,
    ADVERTISEMENT = 1,
    BUBBLE_ADVERTISEMENT = 2,
    MORE_GAME = 3,
    AUTHENTICATION = 4,
    LEADERBOARD = 5,
    ACHIEVEMENT = 6,
    REMOTE_DATA = 7,
    PLAYER_DATA = 8,
    TRACKING = 9,
    LOCATION = 10,
}
