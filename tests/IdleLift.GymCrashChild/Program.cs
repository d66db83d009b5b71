using System.Globalization;
using IdleLift.Economy;
using IdleLift;
using IdleLift.Platform;

// A player's session that is never closed: the real gym, headless, on a file store in <folder>. It buys Arm
// upgrades through the real buttons for 45 s of play (as fast as it runs, the wall clock moved along), holding
// off for a few seconds around the 30 s save so the wallet that save caught is known, then prints what it
// had and waits to be killed.
//   IdleLift.GymCrashChild <folder>
// Output, one line: "ready <levels at 45 s> <levels 3.5 s before> <wallet at 29.5 s> <wallet at 30.5 s>"

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IdleLift.GymCrashChild <folder>");
    return 2;
}
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
const float Frame = 1f / 60f;

// A wallet to spend, in place of the minutes of play that would earn it.
var store = new FilePreferences(args[0]);
store.SetFloat("energyCurrent", 1e9f);
// Past the tutorial, whose mask lets only one button through.
store.SetInt("tutorialStep", 9);
// Today's daily reward already claimed, or its calendar would cover the panels too.
store.SetInt("IsClaimDailyReward", 1);
store.SetInt("day", 2);
store.SetInt("month", 3);
store.SetInt("year", 2026);
store.Flush();

var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local));
var engine = new Engine(clock, store, 1, GameCanvas.Size, new LogBuffer(echo: false));
GymScene.Register(engine.Scenes);
engine.Scenes.Open(GymScene.Index);

float played = 0;
void Step()
{
    engine.MakeCurrent();
    clock.Advance(TimeSpan.FromSeconds(Frame));
    engine.Step(Frame);
    played += Frame;
}

void Tap(Component widget)
{
    engine.MakeCurrent();
    engine.Input.MovePointer(widget.transform.WorldRect.center);
    engine.Input.PointerDown();
    Step();
    engine.Input.PointerUp();
    Step();
}

int Levels()
{
    var arm = GameUIManager.Station(0)!;
    return arm.Level(TrainingStation.Speed) + arm.Level(TrainingStation.Weight);
}

Step();
int levelsEarlier = 0;
double walletBefore = double.NaN, walletAfter = double.NaN;
int track = TrainingStation.Speed;
while (played < 45)
{
    bool quiet = played >= 28.5f && played < 32;
    if (double.IsNaN(walletBefore) && played >= 29.5f) walletBefore = GameUIManager.Instance!.energyCurrent;
    if (double.IsNaN(walletAfter) && played >= 30.5f) walletAfter = GameUIManager.Instance!.energyCurrent;
    if (played < 45 - 3.5f) levelsEarlier = Levels();
    if (quiet)
    {
        Step();
        continue;
    }
    // Speed and Weight in turn; the Exercise track would unlock Leg and cover the buttons with its popup.
    Tap(GameUIManager.Station(0)!.tracks[track].button!);
    track = track == TrainingStation.Speed ? TrainingStation.Weight : TrainingStation.Speed;
    for (int i = 0; i < 10; i++) Step();
}

Console.WriteLine(string.Join(' ', "ready", Levels(), levelsEarlier, walletBefore.ToString("R"), walletAfter.ToString("R")));
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
