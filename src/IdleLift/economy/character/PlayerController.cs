using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The faces the character's emotion bubbles show.</summary>
public enum EmotionEnum { normal = 0, maxExercise = 1, buff = 2, click = 3 }

/// <summary>
/// The trained character in the middle of the gym: its two models (the old one for Arm, Leg and Body, the new one
/// for the Plus stations), their animation controllers, the props of each exercise and the six muscle shapes.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>The scene's character, found on first use and cached.</summary>
    public static PlayerController? Instance
    {
        get
        {
            var cached = Slot<PlayerController>.Value;
            if (cached != null && !cached.IsDestroyed) return cached;
            var found = Engine.Current.FindObjectOfType<PlayerController>(includeInactive: true);
            Slot<PlayerController>.Value = found;
            return found;
        }
    }

    public Animator? anim, newanim;
    public GameObject? oldChar, newChar;
    /// <summary>The old character's muscle shapes (0 chest … 5 biceps).</summary>
    public BlendShapes? skin;
    public BlendShapes? skinNewChar;
    public AnimatorHelper? animatorHelper;
    public float speedBoost = 1;
    public float speedTap = 3;
    public Vector3 currentRotation;
    public float maxAngle = 60;
    public List<GameObject> listObjectArm = new(), listObjectLeg = new(), listObjectBody = new();
    public Sprite?[] listEmotion = new Sprite?[4];
    public Sprite? spriteEmotionRoot, spriteNormalOrExercise;
    public bool userClickEmotionBool, bostEmotionBool;
    public List<GameObject> listEffectMuscleTap = new();
    public GameObject? efflvup, effspeedup, effspeedCam, effmoneyup, effchange, fx_mohoi;

    static readonly string[] ShapeNames = ["chest", "shoulder", "calf", "thigh", "back", "biceps"];

    /// <summary>Applies the six saved muscle values.</summary>
    public void LoadMuscle()
    {
        var dm = DataManager.Instance;
        if (dm == null) return;
        for (int i = 0; i < ShapeNames.Length; i++) MuscleGain(i, dm.GetMuscle((Muscle)i));
    }

    /// <summary>Sets muscle shape <paramref name="index"/>; the shown weight is clamped to 0..100, the stored value is not.</summary>
    public void MuscleGain(int index, float number)
    {
        if (index < 0 || index >= ShapeNames.Length) return;
        float w = Math.Clamp(number, 0, 100);
        skin?.SetWeight(ShapeNames[index], w);
        skinNewChar?.SetWeight(ShapeNames[index], w);
    }

    /// <summary>Plays an old-character exercise ("Arm1", "Arm2", "Leg1", "Body1", "Body2") with its props.</summary>
    public void PlayAnim(string name)
    {
        anim?.Play(name);
        for (int i = 0; i < listObjectArm.Count; i++) listObjectArm[i].SetActive(name == "Arm" + (i + 1));
        if (listObjectLeg.Count > 0) listObjectLeg[0].SetActive(name == "Leg1");
        for (int i = 0; i < listObjectBody.Count; i++) listObjectBody[i].SetActive(name == "Body" + (i + 1));
    }

    /// <summary>Sets the facing and remembers its y angle as the base a drag turns around.</summary>
    public void SetPlayerRotation(float x, float y, float z)
    {
        currentRotation = new Vector3(x, y, z);
        transform.localRotation = Euler.FromEuler(x, y, z);
    }

    /// <summary>Shows the new character (Plus stations) or the old one.</summary>
    public void ShowModel(bool newCharacter)
    {
        newChar?.SetActive(newCharacter);
        oldChar?.SetActive(!newCharacter);
    }

    /// <summary>The exercise speed of a station: stations 0–2 play on the old character, 3–5 on the new one.</summary>
    public void SetStationSpeed(int stationIndex, float speed)
    {
        var controller = stationIndex <= 2 ? anim : newanim;
        if (controller != null && stationIndex >= 0 && stationIndex <= 5) controller.speed = speed;
    }

    /// <summary>The resting face: normal, or proud once the open station's tracks are all at 50.</summary>
    public void SetRestingFace(EmotionEnum face)
    {
        spriteNormalOrExercise = listEmotion[(int)face];
        if (!bostEmotionBool) spriteEmotionRoot = spriteNormalOrExercise;
    }
}
