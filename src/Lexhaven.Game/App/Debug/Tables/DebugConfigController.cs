/*
 * Lists the files of the test-table folder and splits the chosen one, a JSON array, into one
 * indented text per row. The text field shows a single row, and OnValueChanged copies each edit
 * into the row list, so moving between rows keeps the edits. Only OnSave writes to disk. File
 * name, row list and index belong together and are replaced through Show, where a null name means
 * that no file is open. The index starts at 0, but the row numbers shown and typed start at 1.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.App;

/// <summary>
/// Edits the files of the test-table folder, a row at a time. It never creates that folder: while it exists, every
/// table is read from it.
/// </summary>
public sealed class DebugConfigController : Component
{
    public Node m_LeftContent = null!;
    public TextInput m_RightContentText = null!;
    public Label m_Total = null!;
    public Label m_Current = null!;
    public TextInput m_IDInput = null!;

    private readonly WheelBlock wheelBlock = new();
    private string? m_CurrentConfigName;
    private List<string> m_CurrentJsonList = [];
    private int m_CurrentIndex;

    private static string Folder => TableManager.Instance.TestConfigPath;
    private int RowCount => m_CurrentJsonList.Count;

    public void OnWindowOpen()
    {
        m_LeftContent.RemoveAllChildren();
        if (!Directory.Exists(Folder))
        {
            // Empties the editor as well; the null name makes OnSave return early. When the folder
            // exists, a file opened before stays in the editor with its edits.
            Show(null, []);
            return;
        }

        var entry = BuiltIn.Load<Template>("Debug/ConfigItem")!;
        foreach (var path in Directory.EnumerateFiles(Folder))
            entry.Instantiate(m_LeftContent).Get<DebugConfigButtonItem>().SetData(Path.GetFileName(path), SetContent);
    }

    /// <summary>Opens a file, discarding what has not been saved.</summary>
    public void SetContent(string fileName)
    {
        try
        {
            // JsonReaderException is a JsonException, so a file that holds an object instead of an
            // array ends in the same catch as broken JSON: logged, with the editor emptied.
            if (Parse(File.ReadAllText(Path.Combine(Folder, fileName))) is not JArray rows)
                throw new JsonReaderException("It is not an array.");
            Show(fileName, [.. rows.Select(row => row.ToString(Formatting.Indented))]);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The test table {fileName} cannot be opened: {failure.Message}");
            Show(null, []);
        }
    }

    public void OnValueChanged(string text)
    {
        // An empty list has no element at index 0, so text typed with no row open is not stored.
        if (RowCount > 0)
            m_CurrentJsonList[m_CurrentIndex] = text;
        FitField();
    }

    public void OnSave()
    {
        if (m_CurrentConfigName is null)
            return;

        // Every row is parsed before the file is touched, so one bad row leaves the file on disk
        // as it was.
        JArray rows = [];
        try
        {
            foreach (var row in m_CurrentJsonList)
                rows.Add(Parse(row));
        }
        catch (JsonException failure)
        {
            // Count holds the rows parsed before the failure: if the third breaks, it is 2 and the
            // message names row 3.
            Log.Error($"{m_CurrentConfigName} is not saved: row {rows.Count + 1} is not JSON. {failure.Message}");
            return;
        }
        // The indentation serves the editor only; the file is written in compact form.
        TextFile.Write(Path.Combine(Folder, m_CurrentConfigName), rows.ToString(Formatting.None));
    }

    /// <summary>
    /// Wraps around: with 3 rows, index 2 leads to 0. With no rows it stays at 0.
    /// </summary>
    public void OnNext() => ShowContent(m_CurrentIndex + 1 < RowCount ? m_CurrentIndex + 1 : 0);

    /// <summary>
    /// Steps back and wraps from the first row to the last; Math.Max turns the -1 of an empty list
    /// into 0.
    /// </summary>
    public void OnLast() => ShowContent(m_CurrentIndex > 0 ? m_CurrentIndex - 1 : Math.Max(RowCount - 1, 0));

    public void OnJump()
    {
        // With 3 rows, "3" shows index 2, while "0", "4" and text that is no number are ignored.
        if (int.TryParse(m_IDInput.Text, CultureInfo.InvariantCulture, out var row) && row >= 1 && row <= RowCount)
            ShowContent(row - 1);
    }

    public void OnClose() => Node.Active = false;

    protected override void OnCreated()
    {
        Node.Get<Button>("Close").Clicked += OnClose;
        Node.Get<Button>("Save").Clicked += OnSave;
        Node.Get<Button>("Jump").Clicked += OnJump;
        Node.Get<Button>("Last").Clicked += OnLast;
        Node.Get<Button>("Next").Clicked += OnNext;
        m_RightContentText.Changed += OnValueChanged;
    }

    protected override void OnEnable() => wheelBlock.Hold();

    protected override void OnDisable() => wheelBlock.Release();

    private static JToken Parse(string json)
    {
        // A text that looks like a date must be saved as it was written.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        // Reads a single value and fails on an empty text. The second Read catches what follows
        // it, so "{} {}" is refused instead of losing its second half.
        var value = JToken.ReadFrom(reader);
        return reader.Read() ? throw new JsonReaderException("More follows the value.") : value;
    }

    private void Show(string? fileName, List<string> rows)
    {
        (m_CurrentConfigName, m_CurrentJsonList) = (fileName, rows);
        m_Total.Text = RowCount.ToInvariant();
        ShowContent(0);
    }

    private void ShowContent(int index)
    {
        // Set before the text, so that a Changed event raised by the assignment writes to the new
        // row, not over the previous one.
        m_CurrentIndex = index;
        // Gives null for an empty list, where indexing would throw.
        m_RightContentText.Text = m_CurrentJsonList.ElementAtOrDefault(index);
        // Index 0 of 3 rows shows 1; with no rows, Math.Min shows 0.
        m_Current.Text = Math.Min(index + 1, RowCount).ToInvariant();
        FitField();
    }

    /// <summary>
    /// Changes the height alone and keeps the width. It must run after each change of the text, as
    /// the preferred height depends on it.
    /// </summary>
    private void FitField() =>
        m_RightContentText.Node.Size = m_RightContentText.Node.Size with { Y = m_RightContentText.PreferredHeight };
}
