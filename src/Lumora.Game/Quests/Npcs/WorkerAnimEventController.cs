using Lumora.Engine.Animation;

namespace Lumora.Game.Quests;

/// <summary>The props an islander picks up and puts away as their clips ask: notes, a phone, a cube to toss.</summary>
public sealed class WorkerAnimEventController : Component
{
    public Node? notesTool { get; init; }
    public Node? phoneTool { get; init; }
    public Node? cubeTool { get; init; }
    public Animator? thrownCubeAnimator { get; init; }

    public void NotesOn() => Show(notesTool);

    public void PhoneOn() => Show(phoneTool);

    public void CubeOn() => Show(cubeTool);

    public void ThrowCube()
    {
        if (thrownCubeAnimator == null)
            return;
        thrownCubeAnimator.SetTrigger("Throw");
        if (cubeTool != null)
            cubeTool.Active = false;
    }

    public void ToolOff()
    {
        foreach (var tool in new[] { notesTool, phoneTool, cubeTool })
        {
            if (tool != null)
                tool.Active = false;
        }
    }

    static void Show(Node? tool)
    {
        if (tool is { Active: false })
            tool.Active = true;
    }
}
