namespace Lumora.Desktop.Rendering;

// The builds of the mesh shader that the pass draws with.
sealed partial class MeshPass
{
    /// <summary>The builds for one kind of mesh; those that read the moving shadows come for either kind of map.</summary>
    sealed class Variants(GpuResources gpu, params string[] symbols)
    {
        readonly Variant _underMovers = new(gpu, [.. symbols, "MOVING_SHADOWS"]);
        readonly Variant _underCover = new(gpu, [.. symbols, "MOVING_SHADOWS", "MOVING_COVER"]);
        readonly Variant _special = new(gpu, [.. symbols, "MOVING_SHADOWS", "SPECIAL"]);
        readonly Variant _specialUnderCover = new(gpu, [.. symbols, "MOVING_SHADOWS", "MOVING_COVER", "SPECIAL"]);

        public Variant Plain { get; } = new(gpu, symbols);

        /// <param name="straight">Whether the map of moving shadows is read straight from what was cast.</param>
        public Variant UnderMovers(bool straight) => straight ? _underCover : _underMovers;

        public Variant Special(bool straight) => straight ? _specialUnderCover : _special;

        public Variants Built()
        {
            _ = (Plain.Program, UnderMovers(Quality.Current.MovingShadows.ReadStraight).Program,
                Special(Quality.Current.MovingShadows.ReadStraight).Program);
            return this;
        }
    }

    /// <summary>One build of the mesh shader. It is compiled when first drawn with, so a start pays only for those it uses.</summary>
    sealed class Variant(GpuResources gpu, params string[] symbols)
    {
        static int _made;

        /// <summary>Tells the builds apart in an order of drawing.</summary>
        public int Number { get; } = Interlocked.Increment(ref _made);

        public bool IsSpecial { get; } = symbols.Contains("SPECIAL");
        public bool IsJointed { get; } = symbols.Contains("JOINTED");

        public ShaderProgram Program
        {
            get
            {
                if (field == null)
                {
                    field = Shadows.ReadBy(gpu.Own(ShaderProgram.Load("Mesh", symbols)));
                    (Instance, Surface) = (field.Locate("instance"), field.Locate("surface"));
                    Joints = field.Locate("joints");
                }
                return field;
            }
        }

        public int Instance { get; private set; }
        public int Surface { get; private set; }
        public int Joints { get; private set; }
    }
}
