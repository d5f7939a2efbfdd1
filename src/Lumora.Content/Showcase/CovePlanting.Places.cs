/*
 * Lists by coordinates the fences, rocks, trees and flower beds that CovePlanting sets out.
 * Homestead walks Fences, Stones walks both rock tables, Groves walks Woods and Meadows walks
 * FlowerBeds, each from top to bottom. The rows carry only what differs from one thing to the
 * next; the room, the undergrowth and the spreads are chosen in those methods.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;

namespace Lumora.Content.Showcase;

// What is placed by hand. The jetty starts near the origin, with the hut north-east of it.
sealed partial class CovePlanting
{
    // The broad crowns are what most often come between the camera and the player.
    static readonly Template FadingBroadleaf = Fading.Tree(Trees.Broadleaf);
    /// <summary>
    /// Both fading templates must stay above Woods: static fields are initialised in the order they
    /// are written, so Woods would otherwise read them before they are set.
    /// </summary>
    static readonly Template FadingBlossom = Fading.Tree(Trees.Blossom);

    /// <summary>
    /// Two runs, each bending as its yaw falls from piece to piece: 108 to 92, then 140 to 45.
    /// </summary>
    static readonly (float X, float Z, float Yaw)[] Fences =
    [
        (-3.4f, 11.8f, 108), (-5.4f, 12.3f, 100), (-7.4f, 12.5f, 92), (25.4f, -12.6f, 140), (27.1f, -13.7f, 105),
        (29.1f, -13.6f, 70), (30.8f, -12.5f, 45),
    ];

    /// <summary>
    /// Size scales the boulder and also the reach of the slab sown by it: 1.5 gives 2.4 * 1.5 =
    /// 3.6.
    /// </summary>
    static readonly (float X, float Z, float Size)[] ShoreRocks =
    [
        (20.5f, -9, 1.5f), (21, -13.5f, 1.2f), (18.2f, -7.6f, 0.7f), (23.5f, -20.5f, 1.3f), (-22, -20.5f, 1.5f),
        (-19.6f, -18.4f, 0.8f), (-25, -22, 1), (-14, -6.5f, 0.9f), (-12.4f, -6.6f, 0.5f), (16.5f, -1.5f, 0.9f),
        (-34, -4, 1.4f), (-35.5f, 10, 1.1f), (34, -13, 1.8f), (-24, 29, 1.5f),
    ];

    static readonly (float X, float Z, float Size)[] MossyRocks =
    [
        (17, 5.5f, 1.2f), (1.5f, 15.2f, 1.1f), (-10.5f, 14.6f, 0.8f), (-27, 7, 1.2f), (-25, -11, 0.9f), (31, 2, 1.1f),
        (12, 32, 0.9f), (-15, 26, 1), (24, 11.7f, 0.6f),
    ];

    /// <summary>
    /// Size scales the tree alone; the undergrowth round each trunk keeps a radius of 1.9 whatever
    /// the size.
    /// </summary>
    static readonly (Template Tree, float X, float Z, float Yaw, float Size)[] Woods =
    [
        (Palms.Tall, 13.2f, 7.2f, 170, 1.05f), (Palms.Leaning, 13.6f, 4.2f, 205, 1),
        (Palms.Young, 15.2f, 3.2f, 130, 1), (Palms.Tall, 3.4f, 13.6f, 280, 1.1f),
        (Palms.Leaning, -3.6f, 13.6f, 200, 1.05f), (Palms.Tall, -14.5f, 7.4f, 250, 1),
        (Palms.Leaning, -22.5f, -8, 105, 1), (Palms.Tall, -25, -6, 20, 1),
        (Palms.Tall, -26, -13.5f, 170, 0.85f), (Palms.Tall, -29, 11, 280, 1.1f), (Palms.Leaning, -28.5f, 15, 300, 1),
        (Palms.Young, -27.5f, 2, 250, 1.1f), (Palms.Leaning, 24.8f, -7.5f, 260, 1), (Palms.Tall, 32, -6, 120, 0.9f),
        (Palms.Young, 31.6f, -3, 40, 1), (Palms.Tall, 27.5f, 17, 150, 0.95f), (Palms.Young, 9, 26.2f, 190, 1.1f),
        (Palms.Tall, -12.5f, 28.5f, 320, 1), (FadingBlossom, 24, 20.5f, 0, 1.45f),
        (FadingBroadleaf, 17, 30.5f, 70, 1.15f), (FadingBroadleaf, 4, 32, 200, 1),
        (FadingBroadleaf, -7.5f, 30, 140, 1.15f), (FadingBroadleaf, -21, 6.5f, 30, 1),
        (FadingBroadleaf, 31.5f, 9, 10, 0.95f),
    ];

    static readonly (Model Flower, float X, float Z)[] FlowerBeds =
    [
        (Plants.Poppies, 3.6f, 8.6f), (Plants.Daisies, 1.4f, 9.6f), (Plants.Lupins, 0.4f, 11.8f),
        (Plants.Buttercups, -6.8f, 7.4f), (Plants.Poppies, -9.6f, 6.8f),
    ];
}
