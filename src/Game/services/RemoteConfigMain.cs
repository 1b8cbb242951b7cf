using Dunmarrow.Engine.Core;

namespace Dunmarrow.Game.Services;

/// <summary>Brings the game's tunable values from the remote configuration; readers take its typed fields.</summary>
public sealed class RemoteConfigMain : Component
{
    /// <summary>The single live instance, or none.</summary>
    public static RemoteConfigMain? instance;

    /// <summary>Remote "publicidad_test": 1 puts advertising into test mode.</summary>
    public int publicidadTest;

    /// <summary>Remote "cross_promotion": the cross-promotion list as JSON.</summary>
    public string? moreGames;

    /// <summary>Remote "win_reward": gold paid per right answer.</summary>
    public int winReward = 25;

    /// <summary>Remote "version": the app version currently published.</summary>
    public string? version;

    /// <summary>Remote "order" split into question IDs.</summary>
    public List<string> order = [];

    /// <summary>Remote "interstitial_remaining": interstitial requests between two interstitials.</summary>
    public int interstitialRemaining;
}
