namespace Quillon.Obby.Bots;

/// <summary>
/// The names bots are drawn from, in a fixed order. "Cole" and "Zara" stand twice, so 109 of the
/// 111 entries are distinct and those two come up twice as often.
/// </summary>
public static class NameGenerator
{
    public static readonly string[] Names =
    [
        "Blaze", "Draco", "Echo", "Frost", "Gale", "Hawk13", "Iris", "Jade", "Kai", "Luna",
        "Mace", "Nova", "Orion", "Pax", "Quinn37", "Rex", "Skye", "Tara", "Uma", "Vex",
        "Wren", "Xena", "Yuri", "Zane8", "Asher7", "Bree4", "Chase19", "Dawn8", "Evan6", "Faith3",
        "Zara", "Ty", "Ria11", "Sam", "Lex", "Kay", "Lee", "Eli15", "Bea", "Jay",
        "Ada123", "Ray", "Liv", "Max", "Amy", "Leo", "Eva", "Ben888", "Mia", "Tom",
        "Zara6", "Ty12", "Ria9", "Sam4", "Lex7", "Kay3", "Lee8", "Eli5", "Bea10", "Jay11",
        "Nate", "Cole", "Gia", "Drew4", "Cody", "Bryn", "Ash", "Evan", "Finn32", "Axel",
        "Cora", "Kira", "Fay", "Nico", "Zia", "Remy", "Lila432", "Jude", "Ruby", "Seth",
        "Mila", "Cade", "Lana", "Jace10", "Zoe", "Reed", "Ella", "Troy", "Lily", "Axel6",
        "Cora9", "Kira4", "Fay7", "Nico3", "Zia8", "Remy5", "Lila2", "Jude10", "Ruby11", "Cole",
        "Emma", "Levi", "Anna", "Luke", "Eva99", "Milo", "Ava", "Owen", "Zara", "Cole12",
        "Emma6",
    ];
}
