namespace Lexhaven.Game.LiveOps;

/// <summary>A feature that runs while one of the server's activities does.</summary>
public interface IActivityManager
{
    void initActivity(EActivityType type);

    void SetAcitivityConfig(ActivityServerConfig? config);

    void SetAcitivityConfigs(List<ActivityServerConfig> activityConfigs, bool server);

    void ResetActivity(string? lastId);

    void Active();

    void DisActive();

    bool isActiveStart();

    bool isActiveEnd();

    bool needShowOpenPanel();

    bool needShowEndPanel();
}
