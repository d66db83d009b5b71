/*
 * Plays the new character's exercises: ChangeAnimation hides the props in both lists, shows those
 * the requested exercise needs and fires its animator trigger. Props are picked by fixed position,
 * so ModelRig and ModelAttached must keep the order in which CharacterModel's PlusRig and
 * PlusAttached fill their arrays. Awake looks up the animator unless one was already assigned, and
 * Update puts replay and prop checks on development keys.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Drives the new character's exercises and shows the props each one needs.</summary>
public sealed class AnimatorHelper : Component
{
    public enum AnimType { ResetAll = 0, ArmPlus1, ArmPlus2, ArmPlus3, LegPlus1, LegPlus2, LegPlus3, BodyPlus1, BodyPlus2, BodyPlus3 }

    public Animator? _animator;
    public GameObject?[] ModelRig = [];
    public GameObject?[] ModelAttached = [];
    /// <summary>The exercise last asked for, which the B key replays.</summary>
    public AnimType animType;
    /// <summary>The prop the N key (of <see cref="ModelAttached"/>) and the M key (of <see cref="ModelRig"/>) show alone.</summary>
    public int indexAttached, indexRig;

    protected internal override void Awake() => _animator ??= GetComponent<Animator>();

    /// <summary>Development keys for checking the exercises and their props by eye.</summary>
    protected internal override void Update()
    {
        if (PointerInput.GetKeyDown(Key.B)) ChangeAnimation(animType);
        if (PointerInput.GetKeyDown(Key.N)) ShowAlone(ModelAttached, indexAttached);
        if (PointerInput.GetKeyDown(Key.M)) ShowAlone(ModelRig, indexRig);
    }

    static void ShowAlone(GameObject?[] list, int index)
    {
        foreach (var o in list) o?.SetActive(false);
        // A negative index leaves the whole list hidden; Show itself checks the upper end and null
        // entries, not the lower end.
        if (index >= 0) Show(list, index);
    }

    public void ChangeAnimation(AnimType type)
    {
        animType = type;
        // Both lists are cleared first, or the previous exercise's props would stay in view;
        // ResetAll shows none afterwards.
        foreach (var o in ModelAttached) o?.SetActive(false);
        foreach (var o in ModelRig) o?.SetActive(false);
        switch (type)
        {
            case AnimType.ResetAll: Trigger("reset_all"); break;
            // Rig prop 4, the dumbbell stand, serves three exercises; the attached prop tells them
            // apart: 0 curl dumbbells, 4 press dumbbells, 3 cable handles.
            case AnimType.ArmPlus1: Show(ModelRig, 4); Show(ModelAttached, 0); Trigger("bicep_curl_anim"); break;
            case AnimType.ArmPlus2: Show(ModelRig, 3); Trigger("ez_bar_curl"); break;
            case AnimType.ArmPlus3: Show(ModelAttached, 10); Trigger("bar_dip_anim"); break;
            case AnimType.LegPlus1: Show(ModelRig, 2); Trigger("dead_lift_anim"); break;
            case AnimType.LegPlus2: Show(ModelRig, 5); Trigger("standing_calf_raise_anim"); break;
            case AnimType.LegPlus3: Show(ModelRig, 0); Trigger("sitting_calf_raise_anim_"); break;
            case AnimType.BodyPlus1: Show(ModelRig, 4); Show(ModelAttached, 4); Trigger("shoulder_press_anim"); break;
            case AnimType.BodyPlus2: Show(ModelRig, 4); Show(ModelAttached, 3); Trigger("chest_curl_anim"); break;
            case AnimType.BodyPlus3: Show(ModelRig, 1); Show(ModelAttached, 7); Trigger("bench_press_anim"); break;
        }
    }

    static void Show(GameObject?[] list, int index)
    {
        if (index < list.Length) list[index]?.SetActive(true);
    }

    void Trigger(string name) => _animator?.SetTrigger(name);
}
