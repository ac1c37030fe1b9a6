namespace Pastelia.Game.Economy;

/// <summary>One of the two crop kinds.</summary>
/// <param name="Price">The least balance at which a sowing goes through.</param>
/// <param name="Delay">Seconds between two growth steps.</param>
/// <param name="Steps">Step numbers of a farm of this crop: growth steps 1 to K-1, then the reset step K.</param>
/// <param name="SecondLookFrom">The first growth state shown with the second growing look.</param>
public sealed record Crop(string Kind, int Price, float Delay, string Steps, int SecondLookFrom)
{
    /// <summary>K: the ripe state and the number of the reset step.</summary>
    public int Ripe { get; } = FamilyValues.Numbers(Steps).Max();

    /// <summary>Which stage object (1, 2 or 3) shows a growth state from 2 to K.</summary>
    public int LookOf(int state) => state >= Ripe ? 3 : state >= SecondLookFrom ? 2 : 1;

    /// <summary>Seconds from a sowing to the ripe crop.</summary>
    public float SecondsToRipe => (Ripe - 2) * Delay;
}

/// <summary>One farm: its number, crop, the other farm of its plot and the names it is reached by.</summary>
public sealed class Farm
{
    private readonly string[] _stepNames;

    internal Farm(int number, Crop crop, int plot)
    {
        Number = number;
        Crop = crop;
        Plot = plot;
        Key = "farm" + number;
        _stepNames = new string[crop.Ripe + 1];
        for (int k = 0; k <= crop.Ripe; k++) _stepNames[k] = $"farmfarm{number}_{k}";
    }

    public int Number { get; }
    public Crop Crop { get; }

    /// <summary>The plot (1 to 9) that this farm shares with one farm of the other crop.</summary>
    public int Plot { get; }

    public int Partner { get; internal set; }

    /// <summary>The preference key of the growth state ("farm3").</summary>
    public string Key { get; }

    public bool IsShort => Crop == FarmTable.Short;

    /// <summary>The operation name of step k: 0 the sowing, 1 to K-1 the growth steps, K the reset ("farmfarm3_7").</summary>
    public string StepName(int k) => _stepNames[k];
}

/// <summary>
/// The 18 farms. Short crops and long crops are listed in plot order: the n-th short-crop farm
/// and the n-th long-crop farm share plot n, and only one of them grows at a time.
/// </summary>
public static class FarmTable
{
    /// <summary>Every farm number, in the order of the fields and of the start-up restore.</summary>
    public const string Numbers = "1-18";

    public const string ShortFarms = "1-4,9-13";
    public const string LongFarms = "5-8,14-18";

    /// <summary>Step numbers of a short crop: growth steps 1 to 19, reset step 20.</summary>
    public const string ShortSteps = "1-20";

    /// <summary>Step numbers of a long crop: growth steps 1 to 39, reset step 40.</summary>
    public const string LongSteps = "1-40";

    /// <summary>The five farm sheets, bought together.</summary>
    public const string Sheets = "1-5";

    /// <summary>The preference key (and field) that records the purchase of the sheets.</summary>
    public const string SheetOfferKey = "farmsheet1shop1";

    public static readonly Crop Short = new("short", Price: 100, Delay: 33f, ShortSteps, SecondLookFrom: 11);
    public static readonly Crop Long = new("long", Price: 300, Delay: 31f, LongSteps, SecondLookFrom: 20);

    /// <summary>Farms by number; index 0 is unused.</summary>
    private static readonly Farm?[] ByNumber = Build();

    public static IReadOnlyList<Farm> All { get; } = [.. ByNumber.Skip(1).Select(f => f!)];

    public static int PlotCount { get; } = FamilyValues.Numbers(ShortFarms).Length;

    public static int SheetCount { get; } = FamilyValues.Numbers(Sheets).Length;

    public static Farm Get(int number) => ByNumber[number]!;

    /// <summary>The short-crop and the long-crop farm of plot n (1 to 9).</summary>
    public static (Farm Short, Farm Long) OfPlot(int plot) =>
        (All.First(f => f.Plot == plot && f.IsShort), All.First(f => f.Plot == plot && !f.IsShort));

    public static string SheetKey(int sheet) => "farmsheet" + sheet;

    private static Farm?[] Build()
    {
        int[] numbers = FamilyValues.Numbers(Numbers), shorts = FamilyValues.Numbers(ShortFarms), longs = FamilyValues.Numbers(LongFarms);
        if (shorts.Length != longs.Length || !shorts.Concat(longs).Order().SequenceEqual(numbers))
            throw new InvalidOperationException("every farm needs one crop kind, and each plot one farm of each kind");
        var farms = new Farm?[numbers.Length + 1];
        for (int p = 0; p < shorts.Length; p++)
        {
            var s = new Farm(shorts[p], Short, p + 1);
            var l = new Farm(longs[p], Long, p + 1) { Partner = s.Number };
            s.Partner = l.Number;
            farms[s.Number] = s;
            farms[l.Number] = l;
        }
        return farms;
    }
}
