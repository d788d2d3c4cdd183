/*
 * Rows for levels, board elements, outlines and tutorial pages, holding data without behaviour.
 * FieldJson matches their field names exactly, so the mixed spelling and capitals are part of the
 * data format. A key that matches no field is skipped silently, and the field keeps the default
 * given here.
 */
namespace Lexhaven.Game.Core;

/// <summary>A level's difficulty: 1 easy, 2 normal, 3 hard.</summary>
public class TableLevelInfo : NumberedRow
{
    /// <summary>
    /// TableLevelInfo_B inherits these fields, so a field added here becomes a key of both level
    /// lists.
    /// </summary>
    public int fileId;
    /// <summary>
    /// Stays 0, outside the range of 1 to 3, when the key is absent.
    /// </summary>
    public int difficulty;
}

/// <summary>The alternative level list.</summary>
public sealed class TableLevelInfo_B : TableLevelInfo;

/// <summary>The treasure challenge (row 1): the difficulty of each level, and its three chests.</summary>
public sealed class TableLevelGroup : NumberedRow
{
    public string seq = "";
    /// <summary>
    /// The digit at the end pairs each key requirement with its reward group, so a fourth chest
    /// would need two new fields.
    /// </summary>
    public int key_require_1;
    public int reward_group_1;
    public int key_require_2;
    public int reward_group_2;
    public int key_require_3;
    public int reward_group_3;
}

/// <summary>A drawing layer of a board.</summary>
public sealed class TableLayerTiled : NumberedRow
{
    public string name = "";
    /// <summary>
    /// Capitalised here but lower case in TableMatchElement: a key "layer" would be skipped in this
    /// row and leave 0.
    /// </summary>
    public int Layer;
    public string nameEn = "";
}

/// <summary>An element that can stand on a board.</summary>
public sealed class TableMatchElement : NumberedRow
{
    public string name = "";
    public string goalIcon = "";
    public string icon = "";
    public string size = "";
    public int destroyType;
    public string eType = "";
    public string layerName = "";
    public int layer;
    public int defaultShowLayer;
    public string collection = "";
    public string templateName = "";
    public string goalEditor = "";
    public string slotEditor = "";
    /// <summary>
    /// The capital E counts, unlike in eType above: a key "eleInnerWeightEditor" would not fill it.
    /// </summary>
    public string EleInnerWeightEditor = "";
    public string EleInnerWeightGroupType = "";
}

/// <summary>The outline of a board.</summary>
public sealed class TableMShapeDefine : NumberedRow
{
    public int type;
    public int shapeWidth;
    public int shapeHeight;
    public string shapeData = "";
    public int textureWidth;
    public int textureHeight;
    public string shapeSpritePath = "";
    /// <summary>
    /// Numbers here, whereas the positions in TableMGuide are text and default to "" instead of 0.
    /// </summary>
    public int shapePosX;
    public int shapePosY;
    public int radius;
}

/// <summary>One page of an in-level tutorial.</summary>
public sealed class TableMGuide : NumberedRow
{
    public string name = "";
    public string textDes = "";
    public string textPos = "";
    /// <summary>
    /// The switches of a page are false unless the data sets them, so an absent key means off.
    /// </summary>
    public bool showContinueButton;
    public string arrowPos = "";
    public string dialoguePanelPos = "";
    public string guideFXPos = "";
    public string guideClickPos = "";
    public bool showHand;
    public string guideMaskPos = "";
    public bool guideMaskShow;
    public string occupiedPos = "";
    public string guideInUIMain = "";
    public string elementCreate = "";
    public int guideBoosterID;
    public int specialGuideElementLogic;
    public string createSpriteElement = "";
    public string createHoles = "";
    public bool createDarkMask;
    public int maskID;
    public bool iphonexReplace;
    public int biShowID;
    public int biCompleteID;
    public int rescaleParameter;
    public bool onlyOnce;
}
