namespace Quillex.Catalogue;

/// <summary>The further facts about the levels, by index; the last entry stands for all beyond it.</summary>
public sealed class LevelInfos(IReadOnlyList<LevelInfo> infos) : Singleton<LevelInfos>
{
    public LevelInfo GetLevelInfo(int index) => infos[Math.Min(index, infos.Count - 1)];
}
