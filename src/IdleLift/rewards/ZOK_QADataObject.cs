namespace IdleLift.Rewards;

/// <summary>One picture question: the pictures are names from the game's icon set; the first two answers show.</summary>
public sealed class ZOK_QADataObject
{
    public string question = "";
    /// <summary>The caption under the question picture ("Which is heavier?").</summary>
    public string text = "";
    public List<string> answer = new();
    public int trueAnswer;
}
