namespace Vantorel.Google;

/// <summary>An importer's settings for one online spreadsheet. The running game fetches nothing.</summary>
public class GoogleSheetsDataStorageAsset : EngineScriptableObject
{
    [Stored, GoogleSheetsUrl(gid: false)] public string sheetId = "";
    [Stored, GoogleSheetsUrl(gid: true)] public string masterSheetGid = "";
    [Stored] public bool allowFetch;
    public bool busy;

    public event Action<EngineObject>? FetchSheetCalled;

    public void FetchSheet(EngineObject editor) => FetchSheetCalled?.Invoke(editor);
}

/// <summary>Marks a text that an editor takes from a spreadsheet's address: the id of the whole, or that of one sheet.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GoogleSheetsUrlAttribute(bool gid) : InspectorAttribute
{
    public bool Gid => gid;
}
