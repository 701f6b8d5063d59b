using Slipangle.Engine.Audio;
using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The surfaces a tyre knows ("KessaAssets/Kessa_GroundMaterials"): grip, damping, particles and sound of each.
/// Entry 0 is also the surface of anything not listed.
/// </summary>
public sealed class Kessa_GroundMaterials
{
    public const string ResourcePath = "KessaAssets/Kessa_GroundMaterials";

    private static Kessa_GroundMaterials? instance;
    private Catalog? catalogue;

    public static Kessa_GroundMaterials Instance
    {
        get
        {
            if (instance is null || instance.catalogue != Runtime.Current.Templates)
                instance = Resources.Load<Kessa_GroundMaterials>(ResourcePath) ?? new Kessa_GroundMaterials();
            instance.catalogue = Runtime.Current.Templates;
            return instance;
        }
    }

    public GroundMaterialFrictions[] frictions = [new()];
    public bool useTerrainSplatMapForGroundFrictions;
    public SurfaceMaterial? terrainPhysicMaterial;

    /// <summary>For terrain texture k, the entry of <see cref="frictions"/> to use.</summary>
    public int[] terrainSplatMapIndex = [];

    /// <summary>One surface.</summary>
    public sealed class GroundMaterialFrictions
    {
        public SurfaceMaterial? groundMaterial;
        public float forwardStiffness = 1f, sidewaysStiffness = 1f;

        /// <summary>Slip above which the ground's particles show.</summary>
        public float slip = 0.25f;

        /// <summary>The wheel's damping rate on this ground.</summary>
        public float damp = 1f;
        public SceneObject? groundParticles;
        public AudioClip? groundSound;
    }
}
