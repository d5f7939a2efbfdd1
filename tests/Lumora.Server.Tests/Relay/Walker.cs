using Lumora.Engine.Animation;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Scenes;

namespace Lumora.Server.Tests.Relay;

/// <summary>A networked walker that strides along x on its owner's ticks, with a chat line and a flag.</summary>
sealed class Walker : NetworkBehaviour
{
    public const float Speed = 3.5f;

    public Walker()
    {
        Waving = Networked(false);
        Say = Rpc<string>(1, RpcSources.InputAuthority, RpcTargets.All, (line, _) => Heard.Add(line));
    }

    public static Template Template { get; } =
        new("Walker", () => new Node().With(new Walker(), new NetworkTransform()));

    /// <summary>A walker that stands idle or runs, and waves when told.</summary>
    public static Template Dancer { get; } = new("Dancer", () => new Node().With(new Walker(), new NetworkAnimator(),
        new Node("Body").With(new Animator(new AnimatorController(
            new AnimatorState("Idle").To("Run", 0.1f, When.On("Running")),
            new AnimatorState("Run"),
            new AnimatorState("Waving").FromAny(0.1f, When.Trigger("Wave")))))));

    public Networked<bool> Waving { get; }
    public Rpc<string> Say { get; }
    public List<string> Heard { get; } = [];
    public bool Striding { get; set; }

    public override void FixedUpdateNetwork()
    {
        if (Striding)
            Node.Position += new Vector3(Speed * Runner.DeltaTime, 0, 0);
    }
}
