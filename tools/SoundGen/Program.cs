// Writes the game's sounds as WAVE files into content/Sounds (or the folder given as the first
// argument). Every sound is built from tones and seeded noise, so each run writes the same files:
//   dotnet run --project tools/SoundGen [-- <output folder>]
using Deepbite.Tools.SoundGen;

string output = args.Length > 0 ? args[0] : Path.Combine(RepoRoot(), "content", "Sounds");
Directory.CreateDirectory(output);

var sounds = new (string name, Func<Synth> make)[]
{
    ("Bite", Sounds.Bite),
    ("Splash", Sounds.Splash),
    ("BoostWhoosh", Sounds.BoostWhoosh),
    ("UIClick", () => Sounds.Click(1500, 1100)),
    ("UIBack", () => Sounds.Click(950, 700)),
    ("UIPlay", Sounds.Confirm),
    ("LowHealthPulse", Sounds.HeartBeat),
    ("MenuMusic", Music.MenuLoop),
};
foreach (var (name, make) in sounds)
{
    var synth = make();
    string path = Path.Combine(output, name + ".wav");
    synth.Write(path);
    Console.WriteLine($"{path}  {synth.Length / (double)Synth.Rate:0.00} s");
}

static string RepoRoot()
{
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Deepbite.slnx"))) return d.FullName;
    throw new InvalidOperationException("Run inside the repository or pass the output folder.");
}
