using System.Globalization;
using Corvane.Engine.Storage;

namespace Corvane.Testing.Counter;

/// <summary>
/// The saved state of the counter game: a frame count and records derived from it, of every type, one that comes and
/// goes, one that changes type, and a purchase written as two records. Any mix of two moments reads as inconsistent.
/// </summary>
public readonly record struct CounterState(int Frame)
{
    public const string FrameKey = "counter.frame";
    public const string CashKey = "counter.cash";
    public const string StampKey = "counter.stamp";
    public const string OddKey = "counter.odd";
    public const string ShapeKey = "counter.shape";
    public const string PaidKey = "counter.purchase.paid";
    public const string OwnedKey = "counter.purchase.owned";

    private const long StampBase = 638_000_000_000_000_000L;
    private const long TicksPerFrame = 166_667L;
    private const int FramesPerPurchase = 7;

    /// <summary>The keys the game writes.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [FrameKey, CashKey, StampKey, OddKey, ShapeKey, PaidKey, OwnedKey];

    /// <summary>Game seconds the frame count stands for.</summary>
    public double Seconds => Frame / 60.0;

    /// <summary>What the purchases made so far cost.</summary>
    public float Paid => Purchases(Frame) * 2.5f;

    /// <summary>Writes this state into a store.</summary>
    public void WriteTo(PreferenceStore store)
    {
        store.SetInt(FrameKey, Frame);
        store.SetFloat(CashKey, Cash(Frame));
        store.SetString(StampKey, Stamp(Frame));
        if (Frame % 2 == 1)
            store.SetInt(OddKey, 1);
        else
            store.DeleteKey(OddKey);
        switch (Frame % 3)
        {
            case 0:
                store.SetInt(ShapeKey, Frame);
                break;
            case 1:
                store.SetFloat(ShapeKey, Frame + 0.1f);
                break;
            default:
                store.SetString(ShapeKey, Frame.ToString(CultureInfo.InvariantCulture));
                break;
        }

        store.SetFloat(PaidKey, Paid);
        store.SetInt(OwnedKey, Purchases(Frame));
    }

    /// <summary>The state held by a set of records, or the reason they do not form one consistent moment.</summary>
    public static (CounterState? State, string? Fault) Read(
        IReadOnlyDictionary<string, PrefValue> records
    )
    {
        if (records.Count == 0)
            return (new CounterState(0), null);
        if (!records.TryGetValue(FrameKey, out var frameValue) || frameValue.Kind != PrefKind.Int)
            return (null, "the frame record is missing");
        var frame = frameValue.Int;
        var expected = new PreferenceStore();
        new CounterState(frame).WriteTo(expected);
        foreach (var key in Keys)
        {
            var has = records.TryGetValue(key, out var actual);
            var wants = expected.TryGet(key, out var wanted);
            if (has != wants || (has && !Same(actual, wanted)))
                return (
                    null,
                    $"frame {frame}: '{key}' is {Show(has, actual)}, expected {Show(wants, wanted)}"
                );
        }

        return (new CounterState(frame), null);
    }

    /// <summary>The records of a store, for <see cref="Read"/>.</summary>
    public static Dictionary<string, PrefValue> RecordsOf(PreferenceStore store)
    {
        var records = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            if (store.TryGet(key, out var value))
                records[key] = value;
        }

        return records;
    }

    private static float Cash(int frame) => frame * 0.37f;

    private static string Stamp(int frame) =>
        (StampBase + frame * TicksPerFrame).ToString(CultureInfo.InvariantCulture);

    private static int Purchases(int frame) => frame / FramesPerPurchase;

    private static bool Same(PrefValue a, PrefValue b) =>
        a.Kind == b.Kind
        && a.Kind switch
        {
            PrefKind.Int => a.Int == b.Int,
            PrefKind.Float => BitConverter.SingleToInt32Bits(a.Float)
                == BitConverter.SingleToInt32Bits(b.Float),
            _ => a.Text == b.Text,
        };

    private static string Show(bool present, PrefValue value) =>
        !present
            ? "absent"
            : value.Kind switch
            {
                PrefKind.Int => $"int {value.Int}",
                PrefKind.Float =>
                    $"float {value.Float.ToString("R", CultureInfo.InvariantCulture)}",
                _ => $"string '{value.Text}'",
            };
}
