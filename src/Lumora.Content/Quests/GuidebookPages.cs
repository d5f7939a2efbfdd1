/*
 * Holds the guidebook's text as static data and loads its pictures and films from resources
 * embedded in the assembly. Building the content reads no images: a page keeps a function for its
 * still and an address for its film. A still is decoded when that function is called; a film is
 * reached through the lookup that TeachFilms hands to FramePlayer, which decodes the frames on
 * first request and keeps them. TeachFilms therefore has to run before a film address can be
 * resolved here. Both paths end in Read, where a missing resource gives null instead of an
 * exception.
 */
using System.Collections.Concurrent;
using Lumora.Game.Quests;

namespace Lumora.Content.Quests;

/// <summary>
/// The guidebook as authored: a topic for each thing that a player does, each page with a picture taken in the game
/// itself. The moving pictures are short runs of frames, filmed the same way and played by the guidebook's player.
/// </summary>
public static class GuidebookPages
{
    /// <summary>
    /// Start of the resource names, joined as plain text: the still "jumping" becomes
    /// "guidebook/jumping.jpg" and the film "walking" starts at "guidebook/walking/00.jpg". The
    /// embedded names must match exactly, including case, or the lookup finds nothing.
    /// </summary>
    const string Folder = "guidebook/";
    /// <summary>
    /// Shared by all the films here, so a film's length follows from its number of frames: 16
    /// frames last two seconds.
    /// </summary>
    const float FramesPerSecond = 8;

    /// <summary>
    /// Keyed by the name without its "film:" prefix. A name with no frames is stored as null too,
    /// so a film once found missing stays missing until the program restarts.
    /// </summary>
    static readonly ConcurrentDictionary<string, FrameSequence?> Films = new();

    /// <summary>The address of a moving picture among the content's own.</summary>
    public static string Film(string name) => "film:" + name;

    /// <summary>Teaches the guidebook's player where the content's moving pictures are.</summary>
    public static void TeachFilms() => FramePlayer.Library = url =>
        url.StartsWith("film:", StringComparison.Ordinal) ? Films.GetOrAdd(url[5..], Frames) : null;

    /// <summary>The topic of the outer island, which the guidebook opens at on a player's first arrival there.</summary>
    public const string OuterIsland = "8d3f1b6e-4a7c-4e29-b5d0-6c2a9e7f1b09";

    /// <summary>
    /// Built once, when the class's static members are initialised. The topic that uses OuterIsland
    /// must keep that constant as its GUID, since the guidebook is opened at it. Each picture name
    /// here has to match an embedded file; a misspelt one compiles and only shows up as a page
    /// without its picture.
    /// </summary>
    public static GuidebookContent Content { get; } = new()
    {
        GuidebookCategories =
        [
            new("Getting started",
            [
                Topic("b64e1c0a-2f5d-4c86-9a71-3d2e8f4b6a01", "Moving around",
                    Page("Walking and running",
                        "Run with W, A, S and D or the arrow keys, and press Left Shift to slow down to a walk and " +
                        "again to run. On a phone, drag the stick in the lower left corner.",
                        video: Film("walking")),
                    Page("Jumping and swimming",
                        "Press Space to jump over a fence or a stone. Walk into the sea to swim: you float on the " +
                        "waves and can swim to the next beach.",
                        "jumping"),
                    Page("Looking around",
                        "Drag across the island with the mouse to turn the camera, and turn the wheel to come " +
                        "closer or go further away. Press H to hide the buttons and enjoy the view.",
                        "looking")),
                Topic("a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e20", "Tools and the hotbar",
                    Page("Your hotbar",
                        "The row of slots at the bottom is your hotbar. Press 1 to 6 to take what is in a slot into " +
                        "your hand. To fill one, open your bag with I, click a tool, seeds or food, then click the slot.",
                        "hotbar"),
                    Page("Boosters and food",
                        "Press F to use a booster from the hotbar; its picture shows while it runs. Food is not " +
                        "eaten: the juice bar and the cooking station turn it into drinks and boosters.",
                        "booster")),
                Topic("c2a97e55-8b1f-4e0d-a6c3-5f14d9b07e02", "Gathering",
                    Page("Felling and mining",
                        "Stand in front of a tree with an axe in hand and press F: wood flies out. A pickaxe breaks " +
                        "stone and ore, and a scythe cuts grass and crops. What you fell grows back after a while.",
                        "gathering"),
                    Page("The right tool",
                        "A tree or a rock tells you which tool it needs. Take it from your bag onto the hotbar and " +
                        "try again.",
                        "tool-needed")),
                Topic("d8f03b6e-71c4-4a2b-b5e9-0c6a2d8f1e03", "Crafting",
                    Page("Stations",
                        "Walk up to a workshop, a sawmill, a furnace or a kitchen and press E. Choose what to make, " +
                        "and the station shows what it needs from your bag.",
                        "crafting"),
                    Page("Waiting for the work",
                        "Work takes a little time. The bar above the hotbar fills while you wait, and what is made " +
                        "goes into your bag.",
                        "crafting-work")),
                Topic("e4b16d29-0a7f-4c3e-8d52-7b9e1f3a6c04", "Building",
                    Page("Placing things",
                        "Take a decoration or a block onto your hotbar and look at your island: a ghost shows where " +
                        "it goes, green where it fits. Press F to place it and R to turn it.",
                        "building-ghost"),
                    Page("Houses and workshops",
                        "Open the Building menu from its button on the lower right, pick a building and place its " +
                        "foundation. Bring it materials and work on it with E until it stands.",
                        "building-foundation"),
                    Page("Making it yours",
                        "Fences, lamps, chairs and tables turn a corner of the island into a home. The hammer " +
                        "button in your bag picks placed things up again.",
                        "building-corner")),
            ]),
            new("Out and about",
            [
                Topic("f1c85a3d-2e6b-4f90-9c17-4a8d0b5e2f05", "Travel and sailing",
                    Page("The world map",
                        "The chart by your landing, or the Map button at the top, shows the places you can sail " +
                        "to: your island, Port Verod and the islands of others by their address.",
                        "travel-map"),
                    Page("Your own boat",
                        "Patch the wreck on Port Verod's eastern beach, or buy a boat at Bait and Tackle: the " +
                        "shipyard beside the wreck launches it. Press E by your boat to board; W sails, A and D " +
                        "turn, Ctrl fires the cannon and E goes ashore. On a gamepad RT sails, the left stick turns " +
                        "and B goes ashore.",
                        "travel-boat")),
                Topic("0a9e4c71-5d2b-4e8f-b3a6-9c1f7d2e4b06", "The port town",
                    Page("Port Verod",
                        "The port town is where islanders meet: shops, stalls and the harbour. Sail there from the " +
                        "map and say hello to the townsfolk with E.",
                        "port-town"),
                    Page("Around the harbour",
                        "Boats come and go at the harbour, and the lamps light up when evening falls.",
                        "harbour")),
                Topic("1b7d5f82-6e3c-4a91-8d04-2e5a9c3f7b07", "Fishing",
                    Page("Fishing",
                        "With a fishing rod in hand, stand by the water and press F to cast. A fish won't bite a " +
                        "bare hook: buy Worm Bait from Yusha at the Bait and Tackle table by Port Verod's western " +
                        "jetty. When a fish bites, reel it in before the line snaps.",
                        "fishing")),
                Topic("545819e0-6ce4-484e-96ec-18a513566afe", "Events",
                    Page("The town's events",
                        "Every week Port Verod holds a contest: a fishing derby, a harvest rush or a beachcomber's " +
                        "week. Open the events with the Events button, or at the board on the town square.",
                        "events-board"),
                    Page("Boards and prizes",
                        "What you do for the week's contest counts on its board, beside the other islanders. When " +
                        "the week is over, the best places win prizes: choose the event and claim them.",
                        "events-menu")),
                Topic(OuterIsland, "The outer island",
                    Page("Rurezo",
                        "Only a boat that carries the Zavezivivi finds the way to Rurezo. Captain Brine on Port " +
                        "Verod's quay gives it at the end of Beyond the Reef; then choose Rurezo on the map. The end " +
                        "of its jetty takes you back to town.",
                        "travel-rurezo")),
                Topic("2c8e6a93-7f4d-4b02-9e15-3f6b0d4a8c08", "Asking Dodiz",
                    Page("Your guide",
                        "Dodiz knows the islands well. Ask a question at the guide's post, and Dodiz answers with " +
                        "the topic of this book that fits it.",
                        "dodiz")),
            ]),
        ],
    };

    /// <summary>
    /// The pages keep the order in which they are passed, and the GUID goes in unchecked, so a new
    /// topic needs one that no other topic has.
    /// </summary>
    static GuidebookTopic Topic(string guid, string title, params GuidebookPage[] pages) =>
        new() { GUID = guid, title = title, pages = pages };

    /// <summary>
    /// The third argument is a still, so a film has to be passed by name as video: without it,
    /// Film("walking") would be taken for a picture and looked up as "guidebook/film:walking.jpg".
    /// The still's function captures only the name and decodes afresh on each call, as nothing is
    /// cached here; it gives null for a page without a picture.
    /// </summary>
    static GuidebookPage Page(string title, string description, string? picture = null, string video = "") => new()
    {
        title = title,
        description = description,
        videoUrl = video,
        stillImageSource = () => picture == null ? null : Picture(picture),
    };

    // A picture not yet taken leaves its page without one; the content check insists on each.
    static Bitmap? Picture(string name) => Read(Folder + name + ".jpg") is { } file ? Bitmap.Decode(name, file) : null;

    /// <summary>
    /// Runs as the factory of Films.GetOrAdd, which calls it outside its locks: two threads asking
    /// for the same new film may both decode it, though only one result is kept. It must therefore
    /// stay free of side effects.
    /// </summary>
    static FrameSequence? Frames(string name)
    {
        var frames = new List<Texture>();
        // Counts up from 00 until a file is missing, so numbering must have no gaps: with 00, 01
        // and 03 present, the film has two frames and 03 is never read. The format pads to at
        // least two digits, so the frame after 99 is 100.
        for (var index = 0; Read($"{Folder}{name}/{index:00}.jpg") is { } file; index++)
            frames.Add(Bitmap.Decode($"{name} {index}", file));
        // Without a first frame the result is null, the same answer that the library gives for an
        // address without the "film:" prefix.
        return frames.Count == 0 ? null : new FrameSequence(frames, FramesPerSecond);
    }

    /// <summary>
    /// Gives the whole resource as bytes, or null when there is none by that name; Frames relies on
    /// that null to end its loop.
    /// </summary>
    static byte[]? Read(string resource)
    {
        // Looks in the assembly that holds this class, whichever assembly the call comes from, so
        // the pictures must be embedded in this project.
        using var stream = typeof(GuidebookPages).Assembly.GetManifestResourceStream(resource);
        if (stream == null)
            return null;
        using var bytes = new MemoryStream();
        // Copies to the end of the stream, where a single read could return only part of the file.
        stream.CopyTo(bytes);
        // ToArray copies just the bytes written, without the buffer's spare capacity, and the copy
        // outlives both streams.
        return bytes.ToArray();
    }
}
