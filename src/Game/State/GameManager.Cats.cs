using System.Numerics;

/// <summary>The saved cats of a loaded game, made again through their species' factories.</summary>
public partial class GameManager
{
    /// <summary>
    /// Every cat of every open reserve comes back from its saved record, at its reserve's origin, without a cage and
    /// without being saved or counted a second time.
    /// </summary>
    public void InitializeSavegameCats()
    {
        LoadCatsFromSavegame = true;
        var reserves = GamePlayerData.Reserves ?? [];
        for (var index = 0; index < reserves.Length; index++)
        {
            if (!reserves[index].Unlocked)
            {
                continue;
            }

            foreach (var cat in reserves[index].Cats.ToArray())
            {
                CatFactory.GetFactory(cat.Type)?.GenerateCat(Vector3.Zero, cat, index, false, false);
            }
        }

        LoadCatsFromSavegame = false;
    }
}
