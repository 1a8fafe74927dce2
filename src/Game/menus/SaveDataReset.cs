using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Puts the live record back to a new player's values in place (the object itself stays the same).</summary>
public static class SaveDataReset
{
    public static void ResetToNew(this SaveData save) => JsonRecord.Populate(save, JsonRecord.Serialize(new SaveData()));
}
