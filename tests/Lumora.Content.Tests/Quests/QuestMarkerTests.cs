using Lumora.Content.Townsfolk;
using Lumora.Game.Quests;

namespace Lumora.Content.Tests.Quests;

public class QuestMarkerTests : LoopTest
{
    /// <summary>
    /// An islander turned a quarter away from the camera who offers a quest line and waits for the task in hand shows
    /// "!" left of "?" across the view, far enough apart not to cover each other; either mark alone keeps the middle.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Both_marks_over_one_islander_stand_side_by_side_and_one_alone_keeps_the_middle(bool offers, bool waits)
    {
        var eye = Spawn(new Node("Camera").With(new Camera())).At(0, 2, -6);
        var islander = Spawn(new Node("Islander").With(new QuestIndicatorController()));
        islander.Rotation = Quaternion.Euler(0, 90, 0);
        islander.Add(QuestMarkers.Build());
        eye.LookAt(new Vector3(0, QuestMarkers.Height, 0));
        var marks = islander.Require<QuestIndicatorController>();
        marks.ToggleAvailableIndicator(offers);
        marks.ToggleReturnableIndicator(waits);
        Step();

        float Across(string path) => Vector3.Dot(islander.Find(path)!.Position, eye.Right);
        if (offers && waits)
            Assert.True(Across(QuestIndicatorController.ReturnPath) - Across(QuestIndicatorController.AvailablePath) > 0.25f);
        else
            Assert.Equal(0, Across(offers ? QuestIndicatorController.AvailablePath : QuestIndicatorController.ReturnPath),
                0.01f);
    }
}
