namespace Corvane;

/// <summary>The description of one kind of guide quest.</summary>
public sealed class GuideQuestDescription
{
    public GuideQuestType Type;

    /// <summary>Format text; {0} is the quest's target.</summary>
    public string Text = "";

    /// <summary>Icon address.</summary>
    public string Icon = "";

    /// <summary>The text for a quest; a stray brace shows the text as it stands.</summary>
    public string Format(int require)
    {
        try
        {
            return string.Format(Text, require);
        }
        catch (FormatException)
        {
            return Text;
        }
    }
}
