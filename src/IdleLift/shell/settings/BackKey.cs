using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Watches for the back key (Escape or Backspace on a desktop) while the gym is open.</summary>
public sealed class BackKey : Component
{
    protected internal override void Update()
    {
        if (engine.Input.GetKeyDown(Key.Escape) || engine.Input.GetKeyDown(Key.Back)) GameUIManager.Instance?.OnBackKey();
    }
}
