/*
 * Spawn makes robots, then vehicles, then animals, passing each list to SpawNow, which cycles
 * through the prefabs and records the copies in Spawned. The prefab position restarts with each
 * list, while the spawn point position carries on between calls.
 */
using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Creates copies of prepared objects and places them at spawn points in turn.</summary>
public sealed class MyEnemySpawner : Component
{
    public List<GameObject?> robotPrefabs = new();
    public List<GameObject?> vehiclePrefabs = new();
    public List<GameObject?> animalPrefabs = new();
    public List<Transform?> spawnPoint = new();

    private int spawnPointIndex;
    private int spawnIndex;

    /// <summary>Everything spawned so far, in order.</summary>
    public List<GameObject> Spawned { get; } = new();

    /// <summary>
    /// Robots and animals share the points: with 3 points, 4 robots take 0, 1, 2, 0 and the first
    /// animal takes 1. Vehicles get no points and stay where Instantiate puts them.
    /// </summary>
    public void Spawn(int totalRobots, int totalVehicles, int totalAnimals)
    {
        SpawNow(robotPrefabs, spawnPoint, totalRobots);
        SpawNow(vehiclePrefabs, null, totalVehicles);
        SpawNow(animalPrefabs, spawnPoint, totalAnimals);
    }

    public void SpawNow(List<GameObject?> spawnerList, List<Transform?>? points, int spawnCount)
    {
        for (int n = 0; n < spawnCount; n++)
        {
            GameObject? copy = null;
            if (spawnIndex >= 0 && spawnIndex < spawnerList.Count && spawnerList[spawnIndex] != null)
            {
                copy = spawnerList[spawnIndex]!.Instantiate(Transform.Parent);
                // The remainder wraps the index, so 2 prefabs and a count of 3 give 0, 1, 0.
                spawnIndex = (spawnIndex + 1) % spawnerList.Count;
            }
            if (copy != null && points != null && spawnPointIndex >= 0 && spawnPointIndex < points.Count && points[spawnPointIndex] != null)
            {
                var point = points[spawnPointIndex]!;
                copy.Transform.Position = point.Position;
                copy.Transform.LocalEulerAngles = new Vector3(0, 0, point.Rotation);
                spawnPointIndex = (spawnPointIndex + 1) % points.Count;
            }
            if (copy != null)
            {
                Spawned.Add(copy);
            }
        }
        // The next list may be shorter, so its cycle begins at its first prefab.
        spawnIndex = 0;
    }
}
