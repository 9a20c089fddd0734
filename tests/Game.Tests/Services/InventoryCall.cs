/*
 * Hands out a callback that stores the arguments of the latest completion, so a test can wait for
 * Done and then check the result.
 */
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

/// <summary>Records the completions of one inventory-changing call.</summary>
internal sealed class InventoryCall
{
    public int Calls { get; private set; }

    public bool Success { get; private set; }

    public string Message { get; private set; } = "";

    public uint Coins { get; private set; }

    public IReadOnlyList<string> Unlocked { get; private set; } = [];

    public IReadOnlyList<string> Granted { get; private set; } = [];

    public BackendManager.InventoryUpdateCallback Callback => (success, message, coins, unlocked, granted) =>
    {
        // A count and not a flag, so a completion reported twice can be told from one.
        Calls++;
        Success = success;
        Message = message;
        Coins = coins;
        Unlocked = unlocked;
        Granted = granted;
    };

    public bool Done => Calls > 0;
}
