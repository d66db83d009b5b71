using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// The ladder's next opponent on the gym's intro screen: dressed from its ladder record as it will fight, flexing at
/// the player.
/// </summary>
public sealed class OpponentIntroController : Component
{
    public Animator? anim;
    public readonly OpponentLooks looks = new();
    public List<GameObject> listSkinnedMesh = new(), listOutfitObject = new();

    /// <summary>The shorts colours; the opponent at ladder index i wears colour i mod their count.</summary>
    public Color[] ShortsTextures => looks.listOutfitTexture;

    protected internal override void Start()
    {
        int shorts = ShortsTextures.Length;
        if (shorts == 0) Debug.LogError("Count = 0");
        var ladder = RemoteFirebase.Instance?.dataOpponentsMale;
        if (ladder != null && ladder.Count > 0)
        {
            int c = Math.Clamp(GameSave.CurrentOpponentID, 0, ladder.Count - 1);
            var o = ladder[c];
            // Without shorts colours the model keeps the ones it was built in.
            looks.Load(o.skinID - 1, o.hairID, shorts > 0 ? c % shorts : -1, o.beardID, GameSave.CurrentLevelMuscle, listSkinnedMesh, listOutfitObject);
        }
        else Debug.LogWarning(LogCategories.FightIntro, "there is no ladder yet; the opponent keeps the looks it was built with");
        anim?.Play("Taunt1");
    }
}
