using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// The player's character on the gym's intro screen, dressed as it will fight and taunting the opponent each time the
/// screen shows. The female character's body meshes run the other way, so her muscle level counts from the last one.
/// </summary>
public sealed class ClientIntroController : Component
{
    public Animator? anim;
    public readonly ClientLooks looks = new();
    public List<GameObject> listSkinnedMesh = new(), listOutfitObject = new();
    /// <summary>The shorts meshes, one per muscle level up to the fifth.</summary>
    public List<GameObject> listQuanObject = new();
    /// <summary>The shop's accessories and their second pieces, by article id, as on the fighter.</summary>
    public List<GameObject> listAccessories = new(), listAccessoryPairs = new();

    protected internal override void Start() => Show();

    // The first show is the start, once the model is dressed and wired; every later one taunts again.
    protected internal override void OnEnable()
    {
        if (started) Show();
    }

    void Show()
    {
        LoadLooks();
        anim?.Play("Taunt" + Rand.Range(2, 4));
    }

    /// <summary>The muscle level the looks are built for.</summary>
    public int MuscleLevel
    {
        get
        {
            int m = GameSave.CurrentLevelMuscle;
            return GameSave.CharCurent == (int)Gender.Female ? listSkinnedMesh.Count - 1 - m : m;
        }
    }

    public void LoadLooks()
    {
        int m = MuscleLevel;
        looks.Load(m, listSkinnedMesh, listOutfitObject);
        // A chosen hair style replaces the default hair here.
        if (PlayerPrefsController.hairSelect >= 0 && looks.hairsModel.Count > 0) looks.hairDefault?.SetActive(false);
        ClientLooks.ShowOnly(listQuanObject, Math.Clamp(m, 0, 4));
        var gender = (Gender)GameSave.CharCurent;
        ClientFightingController.FlagEquipped(gender, listAccessories.Count);
        ClientFightingController.WearFlagged(gender, listAccessories, listAccessoryPairs);
    }
}
