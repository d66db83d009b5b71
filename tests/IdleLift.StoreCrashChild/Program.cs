using System.Diagnostics;
using IdleLift.Platform;

// A game that saves and dies: opens the store in a folder, moves every value one generation on, flushes,
// and kills itself at a chosen step of the write (or, with "loop", saves over and over until it is killed).
// A reader can check a store for consistency: every key carries the same generation.
//   IdleLift.StoreCrashChild <folder> <step name | none | loop>

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IdleLift.StoreCrashChild <folder> <step|none|loop>");
    return 2;
}
string folder = args[0], mode = args[1];
var store = new FilePreferences(folder);
if (Enum.TryParse<WriteStep>(mode, out var dieAt))
    store.stepHook = step => { if (step == dieAt) Process.GetCurrentProcess().Kill(); };

do
{
    Generation.Write(store, Generation.Read(store) + 1);
    store.Flush();
} while (mode == "loop");
return 0;
