/*
 * Builds the rows of one tab and dresses each by its chapter's saved state. BuildRows clears the
 * grid, adds the rows through AddRow and then scrolls to the chapter that matters. Building is
 * more than drawing: ShowState can begin a reward or an unlock, which sets rewardChapterId or
 * unlockingRow and, for an unlock, changes the save. ChapterToScrollTo reads both fields, so it
 * has to run after the rows are made.
 */
using Tamsel.Config;

namespace Lexhaven.Game.LiveOps;

public sealed partial class UIChapterSelectController
{
    private Node RowTemplate => Node["ChapterItem"];

    /// <summary>From one row to the next.</summary>
    private float chapterObjHeight => RowTemplate.Size.Y + Grid.Get<ColumnLayout>().Spacing;

    private void BuildRows(string type)
    {
        // Copied to a list because destroying a row changes Children during the loop. They go at
        // once, since leftover rows would disturb the search by name and the sibling indexes
        // below.
        foreach (var row in Grid.Children.ToList())
            row.DestroyNow();

        var chain = GlobalData.ListTableMainTask;
        var rooms = chain.Where(row => row.Task_Type == type && row.id != Global.UNINITILIZE_ROOM_ID);
        // The closing entry is added last on whichever tab is shown, regardless of its own type.
        foreach (var chapter in rooms.Concat(chain.Where(row => row.id == Global.UNINITILIZE_ROOM_ID)))
            AddRow(chapter);

        // Room below the last row, so that any row can come to the top.
        var layout = Grid.Get<ColumnLayout>();
        layout.Padding = layout.Padding with { W = Grid.Parent!.Size.Y - RowTemplate.Size.Y };
        // Sizes and positions must be current before the offset is set. With rows 300 high and a
        // spacing of 20, the row at index 2 needs an offset of 640.
        Ui.UpdateLayout();
        if (Grid.Find(ChapterToScrollTo().ToInvariant()) is { } target)
            Grid.Offset = new Vector2(0, chapterObjHeight * target.SiblingIndex);
    }

    private int ChapterToScrollTo()
    {
        var wanted = from switch
        {
            FromFinish or FromLogin => nowChapterID,
            FromRoom => GlobalData.LastChapter,
            _ => 0,
        };
        // A reward wins over an unlock, and both win over where the player came from. For an
        // unlock the list starts at the chapter GetLastChapter gives, and OnFixedStep then scrolls
        // on to the unlocking row.
        return rewardChapterId != 0 ? rewardChapterId
            : unlockingRow != null ? Global.GetLastChapter(nowChapterID)
            : wanted;
    }

    private void AddRow(TableMainTask chapter)
    {
        var row = myHelp.CloneAndSetParent(RowTemplate, Grid, needDecal: false);
        // The name carries the id: ObjChapter_Click parses it back, and BuildRows finds the scroll
        // target by it.
        row.Name = chapter.id.ToInvariant();
        row.Active = true;
        row.Get<Button>("ChapterMsgUI/chapter01").Clicked += () => ObjChapter_Click(row);
        row.Get<Button>("ChapterMsgUI/StateButton").Clicked += () => ObjChapter_Click(row);

        if (chapter.id == Global.UNINITILIZE_ROOM_ID)
            row["ChapterMsgUI/ComingSoon"].Active = true;
        else
            Describe(row, chapter);
        ShowState(row, chapter.id);
    }

    private static void Describe(Node row, TableMainTask chapter)
    {
        var picture =
            HouseSave.StateOf(chapter.id) == ChapterStateType.Done
                ? chapter.Chapter_Pic_FinRes
                : chapter.Chapter_Pic_OriRes;
        row.Get<Image>("ChapterMsgUI/chapter01").Sprite = HomeAssets.ChapterPicture(picture);
        if (HouseTables.Task(chapter.Room_Task_ID) is { } root)
            row.Get<Label>("Name/Title").Text = HouseTables.Room(root.Task_Room)!.Room_Name.Localized();
        else
            Log.Error($"Chapter {chapter.id} starts with the unknown room task {chapter.Room_Task_ID}.");
    }

    private void ShowState(Node row, int chapterID)
    {
        switch (HouseSave.StateOf(chapterID))
        {
            case ChapterStateType.Lock:
                Dress(row, mark: "Locked", canEnter: false);
                break;
            case ChapterStateType.Active:
                Dress(row, progress: WordDecoUtils.GetRoomTaskProcess(chapterID));
                break;
            // Splits finished chapters by claim: an unclaimed one falls to the next case and
            // starts its reward.
            case ChapterStateType.Done when UIChapterRewardController.IsClaimed(chapterID):
                Dress(row, mark: "Finished");
                break;
            case ChapterStateType.Done:
                BeginReward(row, chapterID);
                break;
            case ChapterStateType.CanUnlock:
                BeginUnlock(row, chapterID);
                break;
        }
    }

    /// <summary>Gives a row one of its marks, or its progress bar.</summary>
    private static void Dress(Node row, string? mark = null, float? progress = null, bool canEnter = true)
    {
        // A null mark matches no child's name and so hides them all.
        foreach (var each in row["ChapterState"].Children)
            each.Active = each.Name == mark;
        // Hides the state button alone; the chapter picture stays clickable, which is how a locked
        // row can still explain itself.
        row["ChapterMsgUI/StateButton"].Active = canEnter;

        var bar = row["ChapterMsgUI/Slider"];
        bar.Active = progress != null;
        bar.Get<Slider>().Value = progress ?? 0;
        // The cast cuts decimals off, so 0.999 reads 99% and an unfinished room doesn't show 100%.
        bar.Get<Label>("ScheduleText").Text = $"{(int)((progress ?? 0) * 100)}%";
    }
}
