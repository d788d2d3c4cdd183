/*
 * Gathers stateless helpers for the house. The cloning methods end in Settle, which places the
 * copy and then builds its shadows if asked. Picking goes through PointerHit, a ray from the room
 * camera, so it needs GlobalData.MainCamera to be set. The text helpers read and write numbers in
 * the invariant culture, whatever the device's language.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DecalSystem;

namespace Lexhaven.Game.Home;

/// <summary>Odd jobs of the house: cloning, picking and reading table texts.</summary>
public static partial class myHelp
{
    /// <summary>A copy at the parent's origin, with the template's own rotation and scale.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static Node? CloneAndSetParent(Template? template, Node? parent, bool needDecal) =>
        template is null ? null : Settle(template.Instantiate(parent), Vector3.Zero, needDecal);

    /// <inheritdoc cref="CloneAndSetParent(Template?, Node?, bool)"/>
    public static Node CloneAndSetParent(Node template, Node parent, bool needDecal) =>
        Settle(template.Clone(parent), Vector3.Zero, needDecal);

    /// <summary>
    /// Position and scale are relative to the parent, while the rotation is set through Rotation
    /// and not LocalAngles.
    /// </summary>
    public static Node CloneAndSetParent(
        Node template,
        Node parent,
        bool needDecal,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale
    )
    {
        var clone = template.Clone(parent);
        (clone.Rotation, clone.LocalScale) = (rotation, scale);
        // Comes last, as the shadows are built for the pose the copy has at that moment.
        return Settle(clone, position, needDecal);
    }

    /// <summary>Builds the shadows of a model for where it now stands.</summary>
    public static void SetShadow(Node node)
    {
        // The list is a snapshot, so SetShadow may change the tree during the loop. Each decal is
        // guarded by itself, so one failure doesn't cost the others their shadows.
        foreach (var decal in node.ComponentsInTree<Decal>().ToList())
            Log.Guard(decal.SetShadow);
    }

    /// <summary>What the pointer is on in the room.</summary>
    public static Node? GetClickObj() => PointerHit()?.Node;

    /// <summary>
    /// A miss gives the zero vector, which looks the same as a hit at the origin. GetClickObj tells
    /// them apart by its null.
    /// </summary>
    public static Vector3 PointOfIntersection() => PointerHit()?.Point ?? Vector3.Zero;

    /// <summary>0 for anything that is not a number.</summary>
    public static int StrToInt(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <inheritdoc cref="StrToInt"/>
    public static int StringToInt(string? text) => StrToInt(text);

    /// <summary>
    /// "1.5,0,-2" gives (1.5, 0, -2). Parts after the third are ignored; fewer than three, or one
    /// that isn't a number, throws, unlike StrToInt.
    /// </summary>
    public static Vector3 StringToVector3(string text) =>
        new(Array.ConvertAll(text.Split(',')[..3], part => float.Parse(part, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Rounds to whole numbers, halves to the even one: (1.6, 2.5, 3.5) becomes "2,2,4". Reading
    /// the text back doesn't restore the fractions.
    /// </summary>
    public static string Vector3ToString(Vector3 vector) =>
        FormattableString.Invariant(
            $"{Convert.ToInt32(vector.X)},{Convert.ToInt32(vector.Y)},{Convert.ToInt32(vector.Z)}"
        );

    /// <summary>
    /// "a_b_c" with index 1 gives "b"; an index past the last piece throws.
    /// </summary>
    public static string SplitString(string text, int count, int index) => text.Split('_')[index];

    /// <summary>
    /// Looks at direct children only and takes the first match.
    /// </summary>
    public static Node? GetChildObjWithName(Node node, string name) =>
        node.Children.FirstOrDefault(child => child.Name == name);

    public static void ClearChilds(Node node) => node.RemoveAllChildren();

    public static Node createSceneNode(string name, Node parent) => new(name, parent);

    /// <summary>Loads a piece of UI and lays it over its parent.</summary>
    public static Node CreateUgui(Node parent, string path, string name)
    {
        // The two are joined as they stand, so path has to end in its own slash.
        var node = HomeAssets.Load<Template>(path + name)!.Instantiate(parent);
        (node.SizeOffset, node.LocalPosition) = (Vector2.Zero, Vector3.Zero);
        (node.LocalScale, node.LocalAngles) = (new Vector3(1, 1, 0), Vector3.Zero);
        node.Active = true;
        return node;
    }

    /// <summary>Empties a folder.</summary>
    public static void DelectDir(string path)
    {
        // The folder itself stays, and has to exist, or GetFiles throws.
        Array.ForEach(Directory.GetFiles(path), File.Delete);
        Array.ForEach(Directory.GetDirectories(path), folder => Directory.Delete(folder, recursive: true));
    }

    public static void startLoading() { }

    /// <summary>Shows an account notice that was held back while a level was being played.</summary>
    public static void checkProfileConflict()
    {
        // One notice for each call. If both are waiting, the profile conflict goes first and the
        // login notice stays for the next call. Each is cleared once its panel is opened, so it
        // isn't shown again.
        if (GameController.S_profileConflictEvent is { } conflict)
        {
            if (WaitingManager.Instance is { isShowing: true } spinner)
                spinner.CloseWindow();
            PopName.ProfileSelectPanel.Open(conflict);
            GameController.S_profileConflictEvent = null;
        }
        else if (GameController.S_accountLoginOtherDeviceEvent != null)
        {
            PopName.CommonDialogPanel.Open(LoggedInElsewhereNotice());
            GameController.S_accountLoginOtherDeviceEvent = null;
        }
    }

    private static CommonPanelData LoggedInElsewhereNotice() =>
        new()
        {
            title = "&key.UI_GENERAL_Alert_Title",
            displayCloseBtn = false,
            message = "&key.UI_PROFILE_MULTI_LOGIN_Msg",
            okBtnName = "&key.UI_GENERAL_BUTTON_Ok",
            okListener = () =>
            {
                Global.ClearUiAndScenesObj();
                UILoginController.Open();
            },
        };

    private static RayHit? PointerHit() => TouchBox.Cast(Global.RoomCamera.ScreenToRay(Input.Pointer));

    private static Node Settle(Node clone, Vector3 position, bool needDecal)
    {
        // Set before SetShadow, which works from where the model stands.
        clone.LocalPosition = position;
        if (needDecal)
            SetShadow(clone);
        return clone;
    }
}
