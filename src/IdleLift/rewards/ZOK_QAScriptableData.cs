using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Rewards;

/// <summary>The quiz bank.</summary>
public sealed class ZOK_QAScriptableData
{
    public List<ZOK_QADataObject> QADataList = new();

    public const string FileName = "quiz.json";

    public static ZOK_QAScriptableData Load() => Load(ContentFiles.Folder("quiz"));

    public static ZOK_QAScriptableData Load(string folder)
    {
        var data = AuthoredData.Load("quiz", folder, FileName, () => new ZOK_QAScriptableData(),
            d => d.QADataList == null ? "it has no QADataList" : null);
        // A question whose right answer is not one of the two shown could never be answered right.
        for (int i = data.QADataList.Count - 1; i >= 0; i--)
        {
            var q = data.QADataList[i];
            if (q?.answer is { Count: >= 2 } && q.trueAnswer is 0 or 1) continue;
            Debug.LogWarning(LogCategories.Quiz, "question " + (i + 1) + " needs two answers and a right one of them; left out");
            data.QADataList.RemoveAt(i);
        }
        return data;
    }
}
