namespace Okaro.Data.SubSystemManager;

/// <summary>When a data set or state is asked for: before the game starts, or once it has.</summary>
public enum UpdatingStages
{
    Loading = 0,
    PostLoading = 1,
}
