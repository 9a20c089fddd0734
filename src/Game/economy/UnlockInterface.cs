namespace Quorvel.Economy;

/// <summary>An item that becomes available by level or weight, or earlier by a one-time unlock.</summary>
public interface UnlockInterface
{
    /// <summary>Whether the backend holds the item's unlock mark.</summary>
    bool Unlocked();

    /// <summary>Whether the condition of that kind holds now.</summary>
    bool CanUnlock(UnlockType type);

    /// <summary>Unlocks the item on the backend under that condition; the callback gets the outcome.</summary>
    void Unlock(UnlockType type, ItemUnlockCallback callback);
}
