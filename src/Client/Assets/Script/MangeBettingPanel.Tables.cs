namespace Client;

/// <summary>
/// The number tables of the bet slip. The shared tables are reordered in place by the grid (ascending),
/// so every reader works on membership or fixes the order of its own output.
/// </summary>
public partial class ManageBettingPanel
{
    /// <summary>Session of the selected market: 1 open, 2 close, 0 before any pick.</summary>
    public static int openclose;

    /// <summary>Selected game-type code, 1 to 18; 0 until the first pick.</summary>
    public static int ANkNUmber;

    /// <summary>The 120 single pannas, stored in groups of twelve by ank 0 to 9.</summary>
    public static readonly int[] singlepanna =
    [
        127, 136, 145, 190, 235, 280, 370, 389, 460, 479, 569, 578,
        128, 137, 146, 236, 245, 290, 380, 470, 489, 560, 579, 678,
        129, 138, 147, 156, 237, 246, 345, 390, 480, 570, 589, 679,
        120, 139, 148, 157, 238, 247, 256, 346, 490, 580, 670, 689,
        130, 149, 158, 167, 239, 248, 257, 347, 356, 590, 680, 789,
        140, 159, 168, 230, 249, 258, 267, 348, 357, 456, 690, 780,
        123, 150, 169, 178, 240, 259, 268, 349, 358, 367, 457, 790,
        124, 160, 179, 250, 269, 278, 340, 359, 368, 458, 467, 890,
        125, 134, 170, 189, 260, 279, 350, 369, 378, 459, 468, 567,
        126, 135, 180, 234, 270, 289, 360, 379, 450, 469, 478, 568,
    ];

    /// <summary>The 90 double pannas, stored in groups of nine by ank 0 to 9.</summary>
    public static readonly int[] doublepanna =
    [
        118, 226, 244, 299, 334, 488, 550, 668, 677,
        100, 119, 155, 227, 335, 344, 399, 588, 669,
        110, 200, 228, 255, 336, 499, 660, 688, 778,
        166, 229, 300, 337, 355, 445, 599, 779, 788,
        112, 220, 266, 338, 400, 446, 455, 699, 770,
        113, 122, 177, 339, 366, 447, 500, 799, 889,
        114, 277, 330, 448, 466, 556, 600, 880, 899,
        115, 133, 188, 223, 377, 449, 557, 566, 700,
        116, 224, 233, 288, 440, 477, 558, 800, 990,
        117, 144, 199, 225, 388, 559, 577, 667, 900,
    ];

    /// <summary>The ten triple pannas; 000 is held as 0.</summary>
    public static readonly int[] triple = [0, 111, 222, 333, 444, 555, 666, 777, 888, 999];

    /// <summary>The ten single anks.</summary>
    public readonly int[] singledigit = [1, 2, 3, 4, 5, 6, 7, 8, 9, 0];

    /// <summary>Jodis 00 to 99; empty until <see cref="FillJodi"/> runs at the panel's first activation.</summary>
    public int[] jodi { get; private set; } = [];

    /// <summary>The pannas offered by the Pana Family game.</summary>
    public readonly int[] pannafamily =
    [
        111, 112, 113, 114, 115, 122, 123, 124, 125, 133, 134, 135, 144, 155, 222, 223,
        224, 225, 233, 234, 235, 244, 245, 255, 333, 334, 335, 444, 445, 455, 555,
    ];

    /// <summary>Jodis whose two digits are equal or each other's cut digit.</summary>
    public readonly int[] redjodi = [0, 5, 11, 16, 22, 27, 33, 38, 44, 49, 50, 55, 61, 66, 72, 77, 83, 88, 94, 99];

    /// <summary>
    /// Fills <see cref="jodi"/> with 0 to 99. Only the first call fills it: the grid may have bound and
    /// reordered the array since, and a second fill must not swap it under the grid.
    /// </summary>
    public void FillJodi()
    {
        if (jodi.Length != 0)
        {
            return;
        }

        var numbers = new int[100];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i;
        }

        jodi = numbers;
    }
}
