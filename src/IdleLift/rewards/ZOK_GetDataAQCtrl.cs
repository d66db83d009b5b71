using System.Collections;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The quiz deck: the bank shuffled into a fresh order, shown one question at a time; past the last question it is
/// shuffled again, so no question repeats before every other one has been asked.
/// </summary>
public sealed class ZOK_GetDataAQCtrl : SlotComponent
{
    public static ZOK_GetDataAQCtrl? Instance => Slot<ZOK_GetDataAQCtrl>.Value is { IsDestroyed: false } live ? live : null;

    public ZOK_QAScriptableData qAScriptableData = new();
    public Image? quest, answer1, answer2, imgTrueAnswer;
    public Label? txtQuestNumber, txtQuestion;
    public int trueAnswer, idCurent = -1, id;
    public List<ZOK_QADataObject> dataQA = new();
    /// <summary>Where an empty bank is reported (the developer's warning line).</summary>
    public Label? txtWarning;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start() => StartRoutine(FirstQuestion());

    IEnumerator FirstQuestion()
    {
        yield return new WaitForSeconds(3);
        FuncRandomDataList();
        ZOK_ShowDataList();
    }

    public void FuncRandomDataList()
    {
        var bank = qAScriptableData.QADataList;
        if (bank.Count == 0)
        {
            Debug.LogWarning("DataAsset have not item!");
            if (txtWarning != null) txtWarning.text = "DataAsset have not item!";
            return;
        }
        var left = new List<ZOK_QADataObject>(bank);
        dataQA = new List<ZOK_QADataObject>(bank.Count);
        while (left.Count > 0)
        {
            id = Rand.Range(0, left.Count);
            dataQA.Add(left[id]);
            left.RemoveAt(id);
        }
    }

    public void ZOK_ShowDataList()
    {
        idCurent++;
        if (idCurent >= dataQA.Count)
        {
            FuncRandomDataList();
            idCurent = 0;
        }
        if (dataQA.Count == 0) return;
        var q = dataQA[idCurent];
        if (quest != null) quest.sprite = Icons.Get(q.question);
        if (answer1 != null) answer1.sprite = Icons.Get(q.answer[0]);
        if (answer2 != null) answer2.sprite = Icons.Get(q.answer[1]);
        trueAnswer = q.trueAnswer;
        if (imgTrueAnswer != null) imgTrueAnswer.sprite = Icons.Get(q.answer[trueAnswer]);
        if (txtQuestNumber != null) txtQuestNumber.text = (idCurent + 1).ToString();
        if (txtQuestion != null) txtQuestion.text = q.text;
    }

    /// <summary>The two answer buttons pass 0 and 1.</summary>
    public void ZOK_CheckAnswerChosed(int answer)
    {
        bool right = answer == trueAnswer;
        if (right) ZOK_EnegyBarCtrl.Instance?.ZOK_SetTimeFull();
        ZOK_QARewardPopup.Instance?.ZOK_CheckWinLose(right);
        ZOK_ShowDataList();
    }
}
