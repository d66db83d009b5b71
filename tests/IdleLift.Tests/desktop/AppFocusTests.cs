/*
 * Replays short histories of window states through an AppFocus and checks, after each step, both
 * what Update returns and what InBackground says. The tracker remembers earlier steps, so order
 * within a history matters: unfocused and not minimised counts as in front for a window that never
 * had focus, but as background once focus was held and lost.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class AppFocusTests
{
    // Each step: focused, minimised, expected background after it, expected "changed".
    public static TheoryData<string, (bool focused, bool minimized, bool background, bool changed)[]> Histories => new()
    {
        { "a window that never had focus stays in front", [(false, false, false, false), (false, false, false, false)] },
        { "losing focus after having it goes to the background", [(true, false, false, false), (false, false, true, true), (false, false, true, false)] },
        { "focus coming back returns", [(true, false, false, false), (false, false, true, true), (true, false, false, true)] },
        { "minimising goes to the background even without focus", [(false, false, false, false), (false, true, true, true), (false, false, false, true)] },
        { "minimised and focused is still background", [(true, true, true, true), (true, false, false, true)] },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void Background_follows_focus_and_minimising(string story, (bool focused, bool minimized, bool background, bool changed)[] steps)
    {
        // One tracker per story, because an earlier story's focus would change what an unfocused
        // step means.
        var focus = new AppFocus();
        for (int i = 0; i < steps.Length; i++)
        {
            var s = steps[i];
            bool changed = focus.Update(s.focused, s.minimized);
            // One case covers several steps, so the message carries the story and the step,
            // counted from 0.
            Assert.True(s.changed == changed, $"{story}: step {i} changed");
            Assert.True(s.background == focus.InBackground, $"{story}: step {i} background");
        }
    }
}
