namespace Vesperine.Events;

/// <summary>What a competition is called, and how it is explained, by its target.</summary>
internal static class CompetitionTexts
{
    public static string Title(this CompetitionTarget target) =>
        (target == CompetitionTarget.detective ? TextId.competition_detective_title : TextId.competition_star_title).GetText();

    public static string Explanation(this CompetitionTarget target) =>
        (target == CompetitionTarget.detective ? TextId.competition_detective_text : TextId.competition_star_text).GetText();
}
