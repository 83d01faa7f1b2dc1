using System.Diagnostics;
using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;

// The victim of the kill tests. With a settings file it changes settings in a loop, as a game would from frame to frame,
// until it is killed. Every change sets "Counter" and all "Filler" keys to one number, so a file
// that mixes two moments shows, and the fillers make each write long enough to be cut in the
// middle. After each change the number goes to stdout: in "saved" mode only once an explicit save
// has returned, in "ticked" mode as soon as the change is made (the frame's tick saves it later).
// With "gacha" or "coin-offer" it plays the game into the window where a reward is owed (KilledGame).

if (args.Length == 3 && args[0] is "gacha" or "coin-offer") return BusStop.SaveLoop.KilledGame.Run(args[0], args[1], args[2]);
if (args.Length != 2 || args[1] is not ("saved" or "ticked"))
{
    Console.Error.WriteLine("usage: BusStop.SaveLoop SETTINGS_FILE saved|ticked");
    Console.Error.WriteLine("       BusStop.SaveLoop gacha|coin-offer DATA_FOLDER CONTENT_FOLDER");
    return 2;
}
const int Fillers = 300; // the kill test checks them by this count
var log = new Logger(line => Console.Error.WriteLine(line.Level + ": " + line.Text));
var store = new PrefStore(args[0], log);
if (store.SavingProblem is not null) return 1;
var explicitSaves = args[1] == "saved";
var clock = Stopwatch.StartNew();
var counter = store.GetInt("Counter");
var output = Console.Out;
while (true)
{
    counter++;
    store.SetInt("Counter", counter);
    for (var i = 0; i < Fillers; i++) store.SetString("Filler " + i.ToString(CultureInfo.InvariantCulture), counter.ToString(CultureInfo.InvariantCulture));
    if (explicitSaves) store.Save();
    store.Tick(clock.Elapsed.TotalSeconds);
    output.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
    output.Flush();
    if (!explicitSaves) Thread.Sleep(1);
}
