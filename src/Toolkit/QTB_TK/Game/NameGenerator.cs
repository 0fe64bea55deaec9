/*
 * Builds display names by joining an optional prefix with random picks from three built-in lists.
 * CreateName decides which parts go in and places the spaces, while getRandomFromArray makes each
 * pick with the random source of the current runtime, so a runtime must be current when a name is
 * asked for. Earlier picks are not remembered: two calls can return the same name, and a caller
 * that needs distinct names has to compare them itself. The odds live in the data, so editing a
 * list changes how often names turn up without touching the code.
 */
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Game;

/// <summary>
/// Random people's names for customers and for the senders of Christmas presents. Common names
/// appear more than once in the lists, which makes them proportionally more likely.
/// </summary>
public static class NameGenerator
{
    /// <summary>
    /// Each slot has the same chance, so a name's weight is the number of times it is written: John
    /// stands here five times and Percy once, which makes John five times as likely. Removing
    /// repeated entries to tidy the list would flatten those odds. The readonly keyword fixes only
    /// the reference to the array; writing to an element changes the names for later calls too.
    /// </summary>
    public static readonly string[] firstNamesMale =
    [
        "William", "John", "Daniel", "James", "Robert", "Jason", "Michael", "Thomas", "Jerry", "Donald",
        "Charles", "William", "David", "Joseph", "Richard", "Michael", "Joseph", "Thomas", "Charles",
        "Christopher", "Daniel", "Matthew", "Keith", "Anthony", "Mark", "Donald", "John", "Gary", "Steven",
        "Paul", "Andrew", "Joshua", "Stephen", "Kenneth", "Kevin", "Brian", "David", "Robert", "George",
        "Timothy", "Ronald", "Edward", "Jason", "Jeffrey", "John", "Peter", "Ryan", "Jacob", "Gary",
        "Nicholas", "Eric", "Samuel", "Nicholas", "John", "Jonathan", "Stephen", "Larry", "Justin", "Scott",
        "Brandon", "Benjamin", "Samuel", "Gregory", "Alexander", "Aaron", "Timothy", "Paul", "Anthony",
        "Frank", "George", "Kevin", "Patrick", "Raymond", "Jack", "Dennis", "Jerry", "Alexander", "Robert",
        "Tyler", "David", "Aaron", "Henry", "Gregory", "Jonathan", "Adam", "Douglas", "Edward", "Nathan",
        "Peter", "Zachary", "Kyle", "Walter", "Larry", "Harold", "Zachary", "David", "Carl", "Jeremy",
        "Ethan", "John", "Carl", "Keith", "Roger", "Gerald", "Christian", "Terry", "Jack", "Adam", "Brian",
        "Sean", "Douglas", "Richard", "Roger", "Arthur", "Austin", "Noah", "Lawrence", "Jesse", "Joe",
        "Bryan", "Billy", "Scott", "Jordan", "Albert", "Dylan", "Jeffrey", "Matthew", "Bruce", "Willie",
        "Gabriel", "Christian", "Tyler", "Alan", "Juan", "Logan", "Wayne", "Ralph", "Roy", "Mark", "Patrick",
        "Eugene", "Raymond", "Andrew", "Ronald", "Kyle", "Randy", "Michael", "Brandon", "Justin", "Vincent",
        "Robert", "Russell", "Louis", "Philip", "Bobby", "Johnny", "Bradley", "Leo", "Gilbert", "William",
        "Joshua", "Howard", "Dennis", "Fred", "William", "Oliver", "Frank", "Harry", "Oscar", "Stanley",
        "Gerald", "Ryan", "Leonard", "Dale", "Chester", "Clarence", "Steven", "Jeremy", "James", "Nathan",
        "Ernest", "Kenneth", "Herbert", "Lloyd", "Marvin", "Walter", "James", "Michael", "Norman",
        "Christopher", "Percy", "Eric", "Reginald", "Ethan", "Stuart", "Theodore", "Benjamin", "Vernon",
        "Wallace", "Jacob", "James", "Alfie", "Archie", "Toby", "Henry", "Harold", "Freddie", "Billy-Ray",
        "Harvey", "Rupert",
    ];

    /// <summary>
    /// Weighted by repetition like the male list: Mary is written four times and Zoe once.
    /// Mary-Jane is an entry of its own and adds nothing to Mary's share. Double names are joined
    /// with a hyphen, so a first name stays one word when CreateName separates the parts with
    /// spaces.
    /// </summary>
    public static readonly string[] firstNamesFemale =
    [
        "Mary", "Patricia", "Jennifer", "Linda", "Elizabeth", "Barbara", "Anna", "Susan", "Dorothy",
        "Jessica", "Sarah", "Amanda", "Susan", "Karen", "Lisa", "Nancy", "Betty", "Margaret", "Mary",
        "Sandra", "Ashley", "Kimberly", "Emily", "Donna", "Michelle", "Mary", "Carol", "Amanda", "Mary",
        "Dorothy", "Melissa", "Deborah", "Stephanie", "Rebecca", "Sharon", "Laura", "Cynthia", "Kathleen",
        "Amy", "Angela", "Shirley", "Anna", "Brenda", "Cynthia", "Lisa", "Brenda", "Pamela", "Amy", "Emma",
        "Nicole", "Helen", "Elizabeth", "Samantha", "Katherine", "Christine", "Debra", "Rachel", "Carolyn",
        "Janet", "Catherine", "Maria", "Shirley", "Heather", "Angela", "Linda", "Diane", "Ruth", "Julie",
        "Olivia", "Joyce", "Virginia", "Victoria", "Kelly", "Lauren", "Christina", "Patricia", "Carol",
        "Joan", "Evelyn", "Judith", "Megan", "Andrea", "Cheryl", "Hannah", "Jacqueline", "Martha", "Gloria",
        "Stephanie", "Teresa", "Ann", "Sara", "Madison", "Sarah", "Frances", "Kathryn", "Janice", "Jean",
        "Abigail", "Alice", "Judy", "Melissa", "Sophia", "Grace", "Rebecca", "Denise", "Amber", "Doris",
        "Kimberly", "Marilyn", "Danielle", "Beverly", "Elizabeth", "Isabella", "Margaret", "Sharon",
        "Theresa", "Diana", "Natalie", "Brittany", "Charlotte", "Marie", "Kayla", "Alexis", "Lori", "Tracy",
        "Nancy", "Donna", "Ellie-May", "Deborah", "Lela", "Geneva", "Bernice", "Agnes", "Beatrice", "Clara",
        "Daisy", "Edith", "Florence", "Georgia", "Harriet", "Laura", "Ivy", "Josephine", "Michelle",
        "Lillian", "Mabel", "Nora", "Opal", "Kathleen", "Ashley", "Pearl", "Rosalind", "Sylvia", "Thelma",
        "Vera", "Winifred", "Ada", "Emily", "Bonnie", "Cora", "Della", "Elsie", "Fay", "Gladys", "Hazel",
        "Irene", "June", "Lucy", "Maggie", "Nellie", "Olive", "Peggy", "Jessica", "Rose", "Sadie", "Tessa",
        "Una", "Violet", "Wendy", "Yvonne", "Zoe", "Barbara", "Abby", "Jennifer", "Bella", "Betty", "Chloe",
        "Molly", "Poppy", "Ruby", "Phoebe", "Holly", "Jade", "Katie", "Leah", "Mia", "Millie", "Sophie",
        "Amelia", "Karen", "Lily-Rose", "Mary-Jane", "Anne-Marie", "Rosie", "Sarah", "Evie", "Sandra",
        "Imogen", "Hattie", "Lottie", "Freya", "Erin", "Isla", "Eleanor",
    ];

    /// <summary>
    /// Smith is written four times and Johnson three, so they come up in the ratio 4 to 3. Some
    /// entries, such as James and Thomas, are also male first names; the two picks are independent,
    /// so "James James" is a possible result.
    /// </summary>
    public static readonly string[] lastNames =
    [
        "Smith", "Johnson", "Williams", "Anderson", "Brown", "Jones", "Miller", "Davis", "Wilson",
        "Anderson", "Taylor", "Thomas", "Moore", "Martin", "Jackson", "Thompson", "White", "Davis", "Harris",
        "Clark", "Lewis", "Robinson", "Walker", "Young", "Allen", "King", "Wright", "Scott", "Hill", "Green",
        "Adams", "Baker", "Nelson", "Carter", "Mitchell", "Johnson", "Roberts", "Turner", "Phillips",
        "Campbell", "Parker", "Evans", "Edwards", "Collins", "Stewart", "Morris", "Murphy", "Cook", "Rogers",
        "Morgan", "Cooper", "Peterson", "Reed", "Bailey", "Bell", "Kelly", "Howard", "Ward", "Cox",
        "Richardson", "Wood", "Watson", "Brooks", "Smith", "Bennett", "Gray", "Martin", "James", "Hughes",
        "Price", "Sanders", "Myers", "Long", "Ross", "Foster", "Powell", "Jenkins", "Perry", "Russell",
        "Sullivan", "Fisher", "Henderson", "Coleman", "Simmons", "Patterson", "Jordan", "Reynolds",
        "Hamilton", "Graham", "Wallace", "Woods", "Cole", "West", "Owens", "Marshall", "Harrison", "Gibson",
        "Johnson", "Thompson", "Ellis", "Hunt", "Palmer", "Black", "Wells", "Stone", "Hawkins", "Dunn",
        "Holmes", "Hayes", "Mills", "Warren", "Fox", "Rose", "Rice", "Arnold", "Knight", "Lane", "Riley",
        "Carpenter", "Porter", "Jackson", "Burke", "Hudson", "Moore", "Spencer", "Gardner", "Stephens",
        "Williams", "Payne", "Pierce", "Berry", "Matthews", "Webb", "Hansen", "Haynes", "Bookman",
        "Hartsfield", "Armstrong", "Bishop", "Bradley", "Chapman", "Dixon", "Fletcher", "Franklin", "Fuller",
        "Gilbert", "Goodwin", "Griffin", "Smith", "Hart", "Hopkins", "Howell", "Jacobs", "Kennedy", "Miller",
        "Lawrence", "Little", "Lowe", "Mason", "Meyer", "Wilson", "Newman", "Norris", "Brown", "Smith",
        "Oliver", "Pearson", "Quinn", "Jones", "Ramsey", "Reeves", "Sharp", "Shaw", "Simpson", "Steele",
        "Summers", "Thornton", "Tucker", "Walsh", "Watts", "Weaver", "Wheeler", "Whitaker", "Willis",
        "Winters", "Abbott", "Ashworth", "Barlow", "Blackwood", "Brewster", "Buckley", "Caldwell",
        "Chandler", "Cheshire", "Cobb", "Crawford", "Dalton", "Dawson", "Eastwood", "Elliott", "Farley",
        "Fairbanks", "Fleming", "Garland", "Goddard", "Hale", "Hardy", "Hargreaves", "Holloway", "Kendall",
        "Kingsley", "Langley", "Lockwood", "Lyons", "Mercer", "Merritt", "Nash", "Oakley", "Thomas",
        "Osborne", "Pickett", "Prescott", "Radcliffe", "Rowland", "Sherwood", "Slater", "Stanton", "Sutton",
        "Thackeray", "Underwood", "Vaughn", "Wainwright", "Whitfield", "Yates", "Ashby-Cole", "Baker-Smith",
        "Carter-Jones", "Taylor", "Hughes-Hallett", "Lloyd-Evans", "Moore-Bennett", "Price-Davies",
        "Ward-Thomas", "Brookfield", "Cartwright", "Drummond", "Fairweather", "Brown", "Gladstone",
        "Hathaway", "Kettering", "Marlowe", "Pemberton", "Penrose", "Sinclair", "Thistlewood", "Whitlock",
    ];

    /// <summary>One entry of <paramref name="options"/>, each entry equally likely; empty text for no entries.</summary>
    public static string getRandomFromArray(string[]? options)
    {
        // The null test must come first: the second half reads Length and would throw on null.
        // Stopping here also means that Range is not asked to draw from an empty interval.
        if (options == null || options.Length == 0)
        {
            // A caller that passes its own empty list gets a warning and empty text rather than an
            // exception, so text built around the result still comes out, only without this part.
            Print.Warning("Array of Names is Empty!");
            return "";
        }
        // The length is passed as the upper bound and the result is used directly as an index, so
        // this relies on Range leaving that bound out: three options give 0, 1 or 2. Each call
        // uses up one draw from the runtime's shared random source, so adding a pick shifts what
        // later users of that source receive.
        return options[Runtime.Current.Random.Range(0, options.Length)];
    }

    /// <summary>
    /// The prefix (followed by a space when there is one), then a first name of the chosen sex
    /// and a last name as asked, separated by a space.
    /// </summary>
    public static string CreateName(string prefix, bool isMale, bool first, bool last)
    {
        // A null prefix is treated like an empty one. The space is added here whether or not a
        // name follows, so "Dr." with neither name asked for returns "Dr. " with the space kept.
        var name = string.IsNullOrEmpty(prefix) ? "" : prefix + " ";
        if (first)
        {
            // The sex matters only for this pick; with a last name alone, isMale has no effect.
            // The first name is drawn before the last name, and that order decides which random
            // draw each part receives.
            name += getRandomFromArray(isMale ? firstNamesMale : firstNamesFemale);
            // The separator goes in only when a last name follows, so a first name alone ends
            // without a space. With prefix "Dr." and both names, the text grows as "Dr. ", "Dr.
            // John", "Dr. John " and "Dr. John Smith".
            if (last) name += " ";
        }
        // Without a first name this joins straight onto the prefix, whose own space already
        // separates them: "Dr. Smith". With no prefix either, the result is just the last name.
        if (last) name += getRandomFromArray(lastNames);
        return name;
    }
}
