using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Rewards;

/// <summary>The quiz bank.</summary>
public sealed class ZOK_QAScriptableData
{
    public List<ZOK_QADataObject> QADataList = new();

    public static ZOK_QAScriptableData Load()
    {
        var data = AuthoredData.Load("quiz.json", () => new ZOK_QAScriptableData());
        // A question whose right answer is not one of the two shown could never be answered right.
        for (int i = data.QADataList.Count - 1; i >= 0; i--)
        {
            var q = data.QADataList[i];
            if (q.answer.Count >= 2 && q.trueAnswer is 0 or 1) continue;
            Debug.LogWarning("Quiz: question " + (i + 1) + " needs two answers and a right one of them; left out");
            data.QADataList.RemoveAt(i);
        }
        return data;
    }
}
