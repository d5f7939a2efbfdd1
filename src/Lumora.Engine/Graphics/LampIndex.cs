namespace Lumora.Engine.Graphics;

/// <summary>
/// Enabled lamps, filed by place in squares of the world, so that a view passes over those far out of it a square at
/// a time. A lamp that moves or changes its reach is filed again at the next look.
/// </summary>
sealed class LampIndex : EngineSystem
{
    const float SquareSize = 96;

    readonly Dictionary<(int Column, int Row), Square> _squareAt = [];
    readonly List<Square> _squares = [];
    readonly List<PointLight> _unfiled = [];

    public static LampIndex Current => GameLoop.Current.Get<LampIndex>();

    public void Refile(PointLight lamp)
    {
        if (!lamp.IsDue)
            _unfiled.Add(lamp);
        lamp.IsDue = true;
    }

    public void Remove(PointLight lamp)
    {
        lamp.Square?.Remove(lamp);
        lamp.Square = null;
    }

    /// <summary>Adds the lamps that may light some of what a view takes in.</summary>
    public void Collect(in Frustum frustum, List<PointLight> found)
    {
        FileChanges();

        foreach (var square in _squares)
        {
            if (square.Lamps.Count == 0 || !frustum.Touches(square.Bounds))
                continue;

            foreach (var lamp in square.Lamps)
            {
                if (frustum.Touches(lamp.Reach))
                    found.Add(lamp);
            }
        }
    }

    // Filed at the end of every frame too: with nothing drawn, the list of changes would keep the lamps of every place
    // left behind, and all that they hang on.
    protected internal override void Attach(GameLoop loop) => loop.On(Phase.EndOfFrame, FileChanges);

    void FileChanges()
    {
        foreach (var lamp in _unfiled)
            File(lamp);
        _unfiled.Clear();
    }

    void File(PointLight lamp)
    {
        lamp.IsDue = false;
        Remove(lamp);
        if (!lamp.IsActiveAndEnabled)
            return;

        var place = lamp.Node.Position / SquareSize;
        var at = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z));
        if (!_squareAt.TryGetValue(at, out var square))
        {
            _squareAt[at] = square = new Square();
            _squares.Add(square);
        }
        lamp.Reach = Bounds.Around(lamp.Node.Position, new Vector3(lamp.Range));
        square.Add(lamp);
        lamp.Square = square;
    }

    /// <summary>The lamps of a square, and a box around the light of all that it held since it was last empty.</summary>
    internal sealed class Square
    {
        public List<PointLight> Lamps { get; } = [];
        public Bounds Bounds { get; private set; }

        public void Add(PointLight lamp)
        {
            Bounds = Lamps.Count == 0 ? lamp.Reach : Bounds.Including(lamp.Reach);
            lamp.Slot = Lamps.Count;
            Lamps.Add(lamp);
        }

        // The last takes the place of the one that goes, so that leaving costs the same however many stay.
        public void Remove(PointLight lamp)
        {
            var last = Lamps[^1];
            Lamps[lamp.Slot] = last;
            last.Slot = lamp.Slot;
            Lamps.RemoveAt(Lamps.Count - 1);
        }
    }
}
