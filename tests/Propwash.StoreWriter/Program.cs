using Propwash.Engine.Diagnostics;
using Propwash.Engine.Storage;

namespace Propwash.StoreWriter;

/// <summary>
/// Raises the cash balance in the store of the folder given, one write at a time, forever, printing each
/// balance once its write has returned. Many plane keys make each file large enough to be caught mid-write.
/// </summary>
public static class Program
{
    public const string CashKey = "abcCoins123";

    public static void Main(string[] args)
    {
        var store = new Preferences(args[0], new Log(echo: false));
        for (int i = 0; i < 400; i++) store.SetInt("Plane" + i, 10);
        store.SetFloat("SoundVolume", 0.25f);
        for (int cash = store.GetInt(CashKey) + 1; ; cash++)
        {
            store.SetInt(CashKey, cash);
            Console.Out.WriteLine(cash);
            Console.Out.Flush();
        }
    }
}
