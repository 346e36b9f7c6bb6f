namespace Kelvador.Game.Core;

/// <summary>The looks that code chooses between while the game runs.</summary>
public static class Materials
{
    public static readonly Material CrateChunkMaterial = new("Materials/CrateChunkMaterial", "fx/shard-crate-");
    public static readonly Material WallShardParticleMaterial = new("Materials/WallShardParticle", "fx/shard-brick-");
    public static readonly Material HarderWallShardParticle = new("Materials/HarderWallShardParticle", "fx/shard-hard-");
    public static readonly Material SpecialWallShardParticle = new("Materials/SpecialWallShardParticle", "fx/shard-gate-");
    public static readonly Material GroundMaterialSummer = new("Materials/GroundMaterialSummer", "ground/summer-");
    public static readonly Material GroundMaterialDesert = new("Materials/GroundMaterialDesert", "ground/desert-");
    public static readonly Material GroundMaterialWinter = new("Materials/GroundMaterialWinter", "ground/winter-");

    /// <summary>Steel plates. No scenery is floored with them; the indestructible walls are clad in them.</summary>
    public static readonly Material GroundMaterialMetal = new("Materials/GroundMaterialMetal", "world/wall-solid-");

    /// <summary>The white silhouettes, by the name of the sprite that each belongs to.</summary>
    public static readonly Material FlashWhiteMaterial = new("Materials/FlashWhiteMaterial", "", ".flash");
}
