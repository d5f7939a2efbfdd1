using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>What every shader of one view reads. It matches the block in View.glsl field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
struct ViewUniforms
{
    // The seconds wrap before a float grows coarse. Every speed in the shaders comes round whole in this time.
    const double ClockPeriod = 3600;

    const int MostLamps = 6;

    // Those that reach into the view being set up, kept from one view to the next.
    static readonly List<PointLight> Reaching = [];

    public Matrix4x4 ToClip, FromClip;
    public Vector4 EyeAndTime, ToLightAndHaze, ToSunAndDarkness, ToMoon;
    public Vector4 Light, SkyLight, GroundLight, Zenith, Horizon, Halo, HaloBearing, Cloud, CloudShade;
    public ShadowUniforms StaticShadows, MovingShadows;
    public InlineArray6<Vector4> LampPlaces, LampColors;

    public ViewUniforms(in View view)
    {
        var (light, colors) = (view.Light, view.Light.Colors);
        ToClip = view.ToClip;
        Matrix4x4.Invert(ToClip, out FromClip);
        EyeAndTime = new Vector4(view.Eye, (float)(Time.Now % ClockPeriod));
        ToLightAndHaze = new Vector4(light.ToLight, light.HazeDensity);
        ToSunAndDarkness = new Vector4(light.ToSun, colors.Darkness);
        ToMoon = new Vector4(light.ToMoon, 0);
        (Light, SkyLight, GroundLight) = (colors.Light.Vector, colors.SkyLight.Vector, colors.GroundLight.Vector);
        (Zenith, Horizon, Halo) = (colors.Zenith.Vector, colors.Horizon.Vector, colors.Halo.Vector);
        (Cloud, CloudShade) = (colors.Cloud.Vector, colors.CloudShade.Vector);

        // The afterglow stays where the sun went down, and fades before the moon's takes its place.
        var sunShare = Scalar.SmoothStep(-0.4f, -0.1f, light.ToSun.Y);
        HaloBearing = new Vector4(Vector3.Lerp(light.ToMoon, light.ToSun, sunShare), 0);
    }

    /// <summary>Whether any lamp that <see cref="AddLamps"/> took gives light.</summary>
    public readonly bool HasLamps
    {
        get
        {
            foreach (var color in LampColors)
            {
                if (color != Vector4.Zero)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Whether any lamp that <see cref="AddLamps"/> took lights some of a box. Beyond its range a lamp adds exactly
    /// nothing, so what none reaches is drawn the same without the lamps' sums.
    /// </summary>
    public readonly bool LampsReach(in Bounds box)
    {
        for (var slot = 0; slot < MostLamps; slot++)
        {
            var place = LampPlaces[slot];
            if (LampColors[slot] == Vector4.Zero)
                continue;

            var centre = place.AsVector3();
            if (Vector3.DistanceSquared(box.ClosestPoint(centre), centre) * place.W < 1)
                return true;
        }
        return false;
    }

    /// <summary>Takes the nearest lights that reach into the view.</summary>
    public void AddLamps(in View view)
    {
        Span<float> distances = stackalloc float[MostLamps + 1];
        distances.Fill(float.MaxValue);
        var count = 0;
        Reaching.Clear();
        PointLight.Collect(view.Frustum, Reaching);
        foreach (var lamp in Reaching)
        {
            var darkness = view.Light.Colors.Darkness;
            // Lamps that burn all day are faint beside the sun.
            var strength = lamp.Intensity * (lamp.OnlyAfterDark ? darkness : Scalar.Lerp(0.1f, 1, darkness));
            if (strength <= 0 || lamp.Range <= 0)
                continue;

            var place = lamp.Node.Position;
            var (slot, distance) = (count, Vector3.Distance(place, view.Eye));
            for (; slot > 0 && distances[slot - 1] > distance; slot--)
            {
                distances[slot] = distances[slot - 1];
                if (slot < MostLamps)
                    (LampPlaces[slot], LampColors[slot]) = (LampPlaces[slot - 1], LampColors[slot - 1]);
            }

            distances[slot] = distance;
            count = Math.Min(count + 1, MostLamps);
            if (slot == MostLamps)
                continue;

            LampPlaces[slot] = new Vector4(place, 1 / (lamp.Range * lamp.Range));
            LampColors[slot] = lamp.Color.Vector * strength;
        }

        // The farthest dim as another comes close to taking their place, so that none is seen to switch.
        for (var slot = 0; slot < count; slot++)
            LampColors[slot] *= Scalar.Clamp01((distances[MostLamps] - distances[slot]) / 3);
    }
}
