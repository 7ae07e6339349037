/// <summary>One entry of the text table: its key and the text in each language.</summary>
public sealed class StringDataSo : DataAsset
{
    public string Key = "";
    public string Korean = "";
    public string English = "";
}
