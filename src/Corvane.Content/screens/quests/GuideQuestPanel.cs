/*
 * Copies the state of a guide quest view onto the widgets that GuideQuestScreen.Build hands over,
 * polling the view on each update rather than listening for changes.
 */
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Quests;

/// <summary>Draws the guide quest view's state: text, icon, progress, and the reward once the quest is met.</summary>
public sealed class GuideQuestPanel : Component
{
    public required GuideQuestView View { get; init; }
    public required Text Text { get; init; }
    public required Image Icon { get; init; }
    public required Image Fill { get; init; }
    public required Text Progress { get; init; }
    public required Text Reward { get; init; }
    public required Entity Done { get; init; }
    public required Entity Bar { get; init; }

    private GuideQuestElement? _drawn;

    protected override void OnUpdate()
    {
        // With no quest the widgets are left as they were last drawn.
        if (View.Quest is not { } quest)
            return;
        // Compared by reference: the icon and reward text are redone only when the view holds
        // another quest object, not when values inside the same one change.
        if (!ReferenceEquals(_drawn, quest))
        {
            _drawn = quest;
            // A kind outside the list, such as 11 with its eleven icons, gets the star instead of
            // an index error.
            var kind = (int)quest.Type;
            var icon =
                kind >= 0 && kind < GuideQuestScreen.KindIcons.Count
                    ? GuideQuestScreen.KindIcons[kind]
                    : Icons.Star;
            Icon.Sprite = Icons.Get(icon, 110f);
            Reward.Content = GuideQuestScreen.RewardText(quest);
        }

        Text.Content = View.Text;
        Fill.FillAmount = Math.Clamp(View.Fill, 0f, 1f);
        Progress.Content = View.ProgressText;
        var completed = View.Completed;
        if (Done.ActiveSelf != completed)
            Done.SetActive(completed);
        if (Reward.Entity.ActiveSelf != completed)
            Reward.Entity.SetActive(completed);
        // The bar is the inverse of the reward, which is drawn in the same place.
        if (Bar.ActiveSelf == completed)
            Bar.SetActive(!completed);
    }
}
