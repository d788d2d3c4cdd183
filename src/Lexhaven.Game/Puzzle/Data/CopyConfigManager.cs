/*
 * Reads the level file and the bonus dictionary into lookup tables. Init runs both readers; each
 * empties its table first, so an empty or missing text logs an error and leaves nothing from an
 * earlier reading. ReadLevels has each record parse itself before storing it by id, and
 * WordBonusModel searches BonusDic by a word's first letter.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Holds every level's record and the dictionary of bonus words.</summary>
public sealed class CopyConfigManager : Manager<CopyConfigManager>
{
    private const string Folder = "WordSubmodule/Export/Configs/CopyConfig/";

    /// <summary>The dictionary's words by their first letter.</summary>
    public Dictionary<char, List<string>> BonusDic { get; } = [];

    public Dictionary<int, CopyConfig> CopyConfigMap { get; } = [];

    public void Init() => InitConfigs();

    public void InitConfigs()
    {
        ReadLevels(WordAssets.Text(Folder + "wordconfig"));
        ReadDictionary(WordAssets.Text(Folder + "dictionary"));
    }

    /// <summary>Of two records with one id, the first counts.</summary>
    public void ReadLevels(string? json)
    {
        CopyConfigMap.Clear();
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("Load game config error!");
            return;
        }
        foreach (var level in FieldJson.Read<List<CopyConfig>>(json))
        {
            level.Parse();
            // A record that failed to parse is stored too, under id 0 if its id was unreadable;
            // IsPlayable tells it apart.
            if (!CopyConfigMap.TryAdd(level.Id, level))
                Log.Error($"The level file has level {level.Id} twice.");
        }
    }

    public void ReadDictionary(string? text)
    {
        BonusDic.Clear();
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("Load dictionary config error!");
            return;
        }
        // Empty lines are dropped, so word[0] exists.
        foreach (var word in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!BonusDic.TryGetValue(word[0], out var words))
                BonusDic[word[0]] = words = [];
            words.Add(word);
        }
    }
}
