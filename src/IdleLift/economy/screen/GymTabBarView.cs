using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The tab bar along the bottom: seven round tabs (the six stations and Cardio) in a scroll view. A tab reads
/// one of three ways: available (a green ring round its badge), open (raised on a gold disc) or locked (dimmed,
/// with a lock). The main loop switches these through its five image lists, one entry per station index.
/// </summary>
static class GymTabBarView
{
    public const float Height = 238;
    const int TabCount = StationTable.Count + 1;
    const float Disc = 132, Lift = 14;


    public static void Build(Transform canvas, GameUIManager ui, IReadOnlyList<TrainingStation> stations)
    {
        var bar = Ui.Panel(canvas, "TabBar", Anchor.Bottom, Vector2.Zero, new Vector2(Screen.X, Height), Navy).Passive();
        Ui.Panel(bar.transform, "Edge", Anchor.Top, Vector2.Zero, new Vector2(Screen.X, 6), Divider).Passive();

        float slot = Screen.X / TabCount;
        var scroll = Ui.Scroll(bar.transform, "Scroll", Anchor.Center, Vector2.Zero, bar.transform.size, Screen.X);
        ui.scrollRect = scroll;
        var content = scroll.content!;

        for (int i = 0; i < TabCount; i++)
        {
            // The six stations, then Cardio at the end.
            var facts = StationTable.At(i);
            string captionText = facts?.Caption ?? "CARDIO";
            var tab = PressButton(content, facts?.Name ?? "Cardio", "", Anchor.Left, new Vector2(i * slot, 0), new Vector2(slot, Height), Color.Clear);
            int index = i;
            tab.AddListener(facts != null ? () => ui.OpenTab(index) : ui.OnClickButtonCardio);
            var t = tab.transform;
            var centre = new Vector2(0, 18);

            var ring = Circle(t, "Available", Anchor.Center, centre, Disc + 18, Green).Passive();
            var face = Circle(t, "Base", Anchor.Center, centre, Disc, Raised).Passive();
            face.shadowColor = Shadow;
            var icon = Icon(t, "Icon", StationIcon(i), Anchor.Center, centre, 92);
            icon.color = new Color(0.78f, 0.8f, 0.9f);
            PlusMark(icon.transform, i, 40);
            var caption = Ui.Text(t, "Caption", captionText, SmallSize - 4, Secondary, Anchor.Bottom, new Vector2(0, 12), new Vector2(slot - 8, 40)).Passive();

            var raised = Ui.Group(t, "Selected", Anchor.Center, centre + new Vector2(0, Lift), new Vector2(Disc + 28, Disc + 28));
            Circle(raised, "Disc", Anchor.Center, Vector2.Zero, Disc + 28, Gold).Passive().shadowColor = Shadow;
            Circle(raised, "Inner", Anchor.Center, Vector2.Zero, Disc + 4, Raised).Passive();
            PlusMark(Icon(raised, "Icon", StationIcon(i), Anchor.Center, Vector2.Zero, 112).transform, i, 48);
            // The open tab's caption turns gold, drawn over the plain one.
            var gold = Ui.Text(raised, "Caption", captionText, SmallSize - 4, Gold, Anchor.Center, Vector2.Zero, new Vector2(slot - 8, 40)).Passive();
            gold.transform.pivot = caption.transform.pivot;
            gold.transform.position = caption.transform.position;
            raised.gameObject.SetActive(false);

            var shade = Circle(t, "LockShade", Anchor.Center, centre, Disc, Navy.WithAlpha(0.62f)).Passive();
            var lockBack = Circle(t, "LockBadge", Anchor.Center, centre + new Vector2(0, -8), 76, Grey).Passive();
            var lockIcon = Icon(t, "Lock", Icons.Lock, Anchor.Center, centre + new Vector2(0, -6), 60);

            if (i == TabCount - 1)
            {
                // Cardio never opens: always dimmed, with its notice on it.
                ring.gameObject.SetActive(false);
                var badge = Ui.Panel(t, "Soon", Anchor.Center, centre + new Vector2(0, -40), new Vector2(slot - 10, 56), Magenta, 28).Passive();
                Ui.Text(badge.transform, "Text", "Coming Soon!", 26, Color.White, Anchor.Center, Vector2.Zero, new Vector2(slot - 22, 46)).Passive();
                // A press gets an answer: the notice jumps.
                var notice = badge.transform;
                tab.AddListener(() =>
                {
                    notice.DoKill(true);
                    notice.DoPunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f, 6);
                });
                lockBack.gameObject.SetActive(false);
                lockIcon.gameObject.SetActive(false);
                continue;
            }

            ui.listImageBodyParts.Add(face.gameObject);
            ui.listImageAvialable.Add(ring.gameObject);
            ui.listImageUnSelectIconBodyPart.Add(icon.gameObject);
            ui.listImageSelectIconBodyParts.Add(raised.gameObject);
            ui.listImageLock.Add(shade.gameObject);

            // The scene's starting look: Arm open to all, the rest locked until the load says otherwise.
            bool lockable = i > 0;
            ring.gameObject.SetActive(!lockable);
            shade.gameObject.SetActive(lockable);
            if (lockable)
            {
                stations[i].tabLockBackground = lockBack.gameObject;
                stations[i].tabLockIcon = lockIcon.gameObject;
            }
            else
            {
                lockBack.gameObject.SetActive(false);
                lockIcon.gameObject.SetActive(false);
            }
        }
    }

    /// <summary>The Plus gyms wear a small plus on their base's mark, so the two rows of tabs tell apart at a glance.</summary>
    static void PlusMark(Transform icon, int i, float size)
    {
        if (i < 3 || i > 5) return;
        Icon(icon, "Plus", Icons.Plus, Anchor.TopRight, new Vector2(size * 0.2f, size * 0.2f), size);
    }

    /// <summary>Arms train with a dumbbell, legs with plates, the body earns the medal; the Plus gyms reuse their base's mark.</summary>
    static Sprite StationIcon(int i) => (i % 3) switch
    {
        _ when i == 6 => Icons.Heart,
        0 => Icons.Dumbbell,
        1 => Icons.Plate,
        _ => Icons.Medal,
    };
}
