/*
 * Keeps the level shapes as text and turns them into one flat array of ones and zeros, in which a
 * cell is found by arithmetic alone. Build comes first: the array it returns is what IsOccupied
 * and CentreOf expect as their cells argument, together with a level index that starts at 0.
 * CentreOf visits the cells of one level, asks IsOccupied about each and averages the GridPosition
 * of the occupied ones. The class keeps no state besides the read-only shapes, so a caller holds
 * on to the array itself. Text order, Build and the index formula in IsOccupied have to agree on
 * layer, row, column.
 */
using System.Numerics;

namespace Tricube.Game.Core;

/// <summary>
/// The 50 level shapes. Each line is one level: six layers y = 0 to 5 (split by " / "), each six rows
/// z = 0 to 5, each six cells x = 0 to 5; X is a cube, a full stop an empty cell.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// The product 6 * 6 * 6, written as a number and not derived from GridSize, so the two
    /// constants must change together. It is also the distance between the same cell of two
    /// neighbouring levels: level 0 fills indices 0 to 215, level 1 starts at 216 and level 49 at
    /// 10584.
    /// </summary>
    public const int CellsPerLevel = 216;
    /// <summary>
    /// Cells along each of the three axes, so x, y and z run from 0 to 5. GridPosition depends on
    /// it without naming it: its 5 is GridSize - 1, which makes 2 * 0 - 5 = -5 and 2 * 5 - 5 = 5
    /// lie evenly around zero. Another size would need another offset there, and shapes of that
    /// size in the table.
    /// </summary>
    public const int GridSize = 6;

    /// <summary>
    /// A shape's place in this list is its level index, so inserting or moving a line renumbers the
    /// levels after it. Each line must hold exactly 216 cell characters, because Build does not
    /// check a line by itself: one missing cell pulls the cells of the later levels one index
    /// forward, and the shapes there come out skewed. Spaces and slashes only help the reader,
    /// since Build skips them. In the first shape, the second group of the first layer, .XX..., is
    /// y = 0, z = 1 and puts cubes at x = 1 and x = 2.
    /// </summary>
    public static IReadOnlyList<string> Shapes { get; } =
    [
        "...... .XX... .XX... ...XX. ...XX. ...... / ...... .XX... .XX... ...XX. ...X.. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... .XX... .XXXX. .XXXX. ...XX. ...... / ...... .XX... .XXX.. ..XXX. ...XX. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... .XX... .XXXX. .XXXX. ...XX. ...... / ...... .XX... .XXXX. .XXXX. ...XX. ...... / ...... .XX... .XXXX. .XXXX. ...XX. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X....X .X..X. ..XX.. ..XX.. .X..X. X....X / ...... .X.... ..XX.. ..XX.. ....X. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X....X .X..X. ..XX.. ..XX.. .X..X. X....X / X....X .X..X. ..XX.. ..XX.. .X..X. X....X / ...... .X.... ..X... ...X.. ....X. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XX..XX X.XX.X X.XX.X XX..XX XXXXXX / XX..XX X....X ..XX.. ..XX.. X....X XX..XX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XX..XX X.XX.X X.XX.X XX..XX XXXXXX / XX..XX X....X ..XX.. ..XX.. X....X XX..XX / XXXXXX XX..XX X.XX.X X.XX.X XX..XX XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... .XXXX. .XXXX. .XXXX. .XXXX. ...... / ...... .X..X. ..XX.. ..XX.. .X..X. ...... / ...... .X..X. ..XX.. ..XX.. .X..X. ...... / ...... .XXXX. .X..X. .X..X. .XXXX. ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... .XXXX. .XXXX. .XXXX. .XXXX. ...... / ...... ...... ..XX.. ..XX.. ...... ...... / ...... .XXXX. .XXXX. .XXXX. .XXXX. ...... / ...... ...... ..XX.. ..XX.. ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X / XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / .X.X.X X.X.X. .X.X.X X.X.X. .X.X.X X.X.X. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX .XXXX. .XXXX. ..XX.. ..XX.. / ..XX.. ..XX.. .XXXX. .XXXX. XXXXXX XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX .XXXX. .XXXX. ..XX.. ..XX.. / XXXXXX XXXXXX .XXXX. .XXXX. ..XX.. ..XX.. / XXXXXX XXXXXX .XXXX. .XXXX. ..XX.. ..XX.. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XX..XX XX..XX XXXXXX XXXXXX XX..XX XX..XX / XX..XX XX..XX XXXXXX XXXXXX XX..XX XX..XX / ...... ...... ..XX.. ..XX.. ...... ...... / XX..XX XX..XX XXXXXX XXXXXX XX..XX XX..XX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "..XX.. .XXXX. XXXXXX XXXXXX .XXXX. ..XX.. / ..XX.. ..XX.. .XXXX. .XXXX. ..XX.. ..XX.. / ...... ..XX.. .XXXX. .XXXX. ..XX.. ...... / ...... ...... ..XX.. ..XX.. ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... ...... ..XX.. ..XX.. ...... ...... / ...... ..XX.. .XXXX. .XXXX. ..XX.. ...... / ..XX.. ..XX.. .XXXX. .XXXX. ..XX.. ..XX.. / ...... ..XX.. .XXXX. .XXXX. ..XX.. ...... / ...... ...... ..XX.. ..XX.. ...... ...... / ...... ...... ...... ...... ...... ......",
        "X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / X..X.X .XX.X. .XXX.X X.XXX. .X.XX. X.X..X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... ...... .XX... .XX... ...... ...... / ...... XXX... .XXXX. .XXXX. XXX... ...... / .XX... XXXX.. .XXXXX .XXXXX XXXX.. .XX... / ...... XXX... .XXXX. .XXXX. XXX... ...... / ...... ...... .XX... .XX... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... XXX... .XXXX. .XXXX. XXX... ...... / ...... XXX... .XXXX. .XXXX. XXX... ...... / .XX... XXXX.. .XXXXX .XXXXX XXXX.. .XX... / ...... XXX... .XXXX. .XXXX. XXX... ...... / ...... ...... .XX... .XX... ...... ...... / ...... ...... .XX... .XX... ...... ......",
        "..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ..XX.. .XXXX. XX..XX XX..XX .XXXX. ..XX.. / ...... ...... ...... ...... ...... ......",
        "XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX / XX..XX XX..XX ..XX.. ..XX.. XX..XX XX..XX / XX..XX XX..XX ..XX.. ..XX.. XX..XX XX..XX / XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX / XX..XX XX..XX ..XX.. ..XX.. XX..XX XX..XX / ...... .X..X. ..XX.. ..XX.. .X..X. ...... / XX..XX XX..XX ..XX.. ..XX.. XX..XX XX..XX / XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX / ...... ...... ...... ...... ...... ......",
        "XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX / XX..XX XX..XX ...... ...... XX..XX XX..XX / ...... .X..X. ...... ...... .X..X. ...... / ...... .X..X. ...... ...... .X..X. ...... / XX..XX XX..XX ...... ...... XX..XX XX..XX / XX..XX XXXXXX .XXXX. .XXXX. XXXXXX XX..XX",
        "XXXXXX X.XX.X XXXXXX XXXXXX X.XX.X XXXXXX / XX..XX X.XX.X .XXXX. .XXXX. X.XX.X XX..XX / XX..XX X.XX.X .XXXX. .XXXX. X.XX.X XX..XX / XXXXXX X.XX.X XXXXXX XXXXXX X.XX.X XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX X.XX.X XXXXXX XXXXXX X.XX.X XXXXXX / XX..XX X.XX.X .XXXX. .XXXX. X.XX.X XX..XX / XX..XX X.XX.X .XXXX. .XXXX. X.XX.X XX..XX / XX..XX X.XX.X .XXXX. .XXXX. X.XX.X XX..XX / XXXXXX X.XX.X XXXXXX XXXXXX X.XX.X XXXXXX / ...... ...... ...... ...... ...... ......",
        "XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / ...... ...... ...... ...... ...... ......",
        "XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X / XXXXXX .X..X. ..XX.. ..XX.. .X..X. XXXXXX / X....X XX..XX X.XX.X X.XX.X XX..XX X....X",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / XXXXXX X....X X....X X....X X....X XXXXXX / XXXXXX X....X X....X X....X X....X XXXXXX / XXXXXX X....X X....X X....X X....X XXXXXX / XXXXXX X....X X....X X....X X....X XXXXXX / XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX",
        "XXXXXX XX..XX XX..XX X.XX.X XX..XX XXXXXX / XXXXXX XX..XX X.XX.X XX..XX XX..XX XXXXXX / XXXXXX XX..XX XX..XX X.XX.X XX..XX XXXXXX / XXXXXX XX..XX X.XX.X XX..XX XX..XX XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX X.XX.X XX..XX XX..XX X.XX.X XXXXXX / X.XX.X ..XX.. XX..XX XX..XX ..XX.. X.XX.. / X.XX.X ..XX.. XX..XX XX..XX ..XX.. X.XX.. / XXXXXX X.XX.X XX..XX XX..XX X.XX.X XXXXXX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "XXXXXX X.XX.X XX..XX XX..XX X.XX.X XXXXXX / X.XX.X ..XX.. XX..XX XX..XX ..XX.. X.XX.. / X.XX.X ..XX.. XX..XX XX..XX ..XX.. X.XX.. / X.XX.X ..XX.. XX..XX XX..XX ..XX.. X.XX.. / XXXXXX X.XX.X XX..XX XX..XX X.XX.X XXXXXX / ...... ...... ...... ...... ...... ......",
        "....XX ..XXXX XXXXXX XXXXXX ..XXXX ....XX / ....XX ..XXXX XXXX.. XXXX.. ..XXXX ....XX / ....XX ..XX.. XX.... XX.... ..XXX. ....XX / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "....XX ..XXXX XXXXXX XXXXXX ..XXXX ....XX / ....XX ..XXXX XXXX.. XXXX.. ..XXXX ....XX / ....XX ..XX.. XX.... XX.... ..XX.. ....XX / ...... ..X... XX.... XX.... ..X... ...... / ...... ...... ...... ...... ...... ...... / ...... ...... ...... ...... ...... ......",
        "....XX ..XXXX XXXXXX XXXXXX ..XXXX ....XX / ....XX ..XXXX XXXX.. XXXX.. ..XXXX ....XX / ....XX ..XX.. XX.... XX.... ..XX.. ....XX / ...... ..X... XX.... XX.... ..X... ...... / ...... ...... X..... X..... ...... ...... / ...... ...... ...... ...... ...... ......",
        "...... ..XX.. .XXXX. .XXXX. ..XX.. ...... / ..XX.. .XXXX. XXXXXX XXXXXX .XXXX. ..XX.. / .XXXX. XXXXXX XXXXXX XXXXXX XXXXXX .XXXX. / .XXXX. XXXXXX XXXXXX XXXXXX XXXXXX .XXXX. / ..XX.. .XXXX. XXXXXX XXXXXX .XXXX. ..XX.. / ...... ..XX.. .XXXX. .XXXX. ..XX.. ......",
        "..XX.. ..XX.. XXXXXX XXXXXX ..XX.. ..XX.. / ..XX.. ..XX.. XXXXXX XXXXXX ..XX.. ..XX.. / XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / ..XX.. ..XX.. XXXXXX XXXXXX ..XX.. ..XX.. / ..XX.. ..XX.. XXXXXX XXXXXX ..XX.. ..XX..",
        "...... ..XXX. .X.... .X...X .X.... ..XXX. / ...... ...X.. ...X.. .XX.XX ...X.. ...X.. / ...... ...X.. ...X.. .XXXXX ...X.. ...X.. / ...... ...... ..X.X. ...X.. ..X.X. ...... / ...... .X.X.X ..XXX. .XXXXX ..XXX. .X.X.X / ...... ...... ..XXX. ..XXX. ..XXX. ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / X....X ..XX.. .XXXX. .XXXX. ..XX.. X....X / X....X ...... ..XX.. ..XX.. ...... X....X / X....X ...... ..XX.. ..XX.. ...... X....X / X....X ...... ..XX.. ..XX.. ...... X....X / XX..XX XXXXXX XXXXXX XXXXXX XXXXXX XX..XX",
        "XX..XX XX..XX ...... ...... XX..XX XX..XX / XX..XX XX..XX ...... ...... XX..XX XX..XX / XX..XX XXXXXX .X..X. .X..X. XXXXXX XX..XX / XX..XX XX..XX ...... ...... XX..XX XX..XX / XX..XX XX..XX ...... ...... XX..XX XX..XX / ...... ...... ...... ...... ...... ......",
        "XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX XXXXXX / ...... .XXXX. .XXXX. .XXXX. .XXXX. ...... / ...... .XXXX. .XXXX. .XXXX. .XXXX. ...... / ...... ...... ..XX.. ..XX.. ...... ...... / ...... ...... ..XX.. ..XX.. ...... ......",
    ];

    /// <summary>Every level's cells in table order: 1 for a cube, 0 for an empty cell.</summary>
    public static int[] Build()
    {
        // Sized from the number of shapes, so an added level needs no change here: 50 shapes make
        // 50 * 216 = 10800 entries. The entries start at 0, so places left unwritten by too short
        // a table would read as empty cells.
        var cells = new int[Shapes.Count * CellsPerLevel];
        // Runs on across shapes and is not set back for each level. That gives the flat layout
        // without any index arithmetic, but only while each shape supplies its full 216 cells.
        var next = 0;
        // List order becomes level order: the first shape fills indices 0 to 215, the second 216
        // to 431.
        foreach (var shape in Shapes)
        {
            // Reads the characters from left to right, so x changes fastest, then z, then y, which
            // is the order IsOccupied calculates with. The first cube of the first shape is the
            // eighth cell, and lands at index 7 = 0 * 36 + 1 * 6 + 1.
            foreach (var cell in shape)
            {
                // Only these two characters count as cells, which is how the separators drop out:
                // a line is 261 characters long, of which 216 are cells and 45 are spaces and
                // slashes. A mistyped cell, such as a lower-case x, is skipped like a separator
                // instead of being reported, and so shifts what follows it.
                if (cell is 'X' or '.')
                {
                    // The index moves on for an empty cell too, as its 0 must take up a place for
                    // the later cells to keep theirs. More cells than the array has room for end
                    // in an IndexOutOfRangeException.
                    cells[next++] = cell == 'X' ? 1 : 0;
                }
            }
        }

        // A new array on each call, so a caller may change its copy without touching Shapes or the
        // result of another call, and should keep the result rather than build it again for each
        // lookup.
        return cells;
    }

    /// <summary>Where the cube of a cell sits on the grid: cells 2 units apart around the grid's middle.</summary>
    public static Vector3 GridPosition(int x, int y, int z) => new((2 * x) - 5, (2 * y) - 5, (2 * z) - 5);

    /// <summary>Whether the cell of layer y, row z and column x holds a cube in a level.</summary>
    public static bool IsOccupied(IReadOnlyList<int> cells, int level, int x, int y, int z) =>
        cells[(level * CellsPerLevel) + (y * GridSize * GridSize) + (z * GridSize) + x] != 0;

    /// <summary>
    /// The mean grid position of a level's cubes. The block's cubes sit this much off their grid positions, so
    /// the block turns about the middle of its own cubes instead of the grid's; an empty level has its centre at the grid's.
    /// </summary>
    public static Vector3 CentreOf(IReadOnlyList<int> cells, int level)
    {
        // The coordinates added here are odd whole numbers from -5 to 5, so even 216 of them stay
        // within 1080 either way and add up exactly in floats; rounding can only come in with the
        // division.
        var sum = Vector3.Zero;
        // Counts the cubes and not the cells visited, so that empty cells do not pull the mean
        // towards the grid's middle.
        var count = 0;
        // The nesting follows the storage order, layer then row then column, so the index read
        // rises by one at each step from level * 216. The sum itself would be the same in another
        // order.
        for (var y = 0; y < GridSize; y++)
        {
            for (var z = 0; z < GridSize; z++)
            {
                for (var x = 0; x < GridSize; x++)
                {
                    // The index is level * 216 + y * 36 + z * 6 + x. For level 1, x = 2, y = 1, z
                    // = 3 that is 216 + 36 + 18 + 2 = 272, the X in the third column of ..XXX. in
                    // the second shape. The loops keep each coordinate within 0 to 5, which
                    // matters because the lookup does not check them: x = 6 would quietly read the
                    // first cell of the next row, and y = 6 the next level.
                    if (IsOccupied(cells, level, x, y, z))
                    {
                        // Adds the position in grid units, not the cell numbers, so the mean can
                        // be subtracted from a GridPosition directly. Cell x = 1, y = 0, z = 1
                        // adds (-3, -5, -3).
                        sum += GridPosition(x, y, z);
                        count++;
                    }
                }
            }
        }

        // Without the test for zero, an empty level would divide 0 by 0 and return NaN in each
        // coordinate, which would spread to any position calculated from it. In the first level,
        // 15 cubes sum to (-3, -61, -3), so the centre is about (-0.2, -4.07, -0.2): nearly
        // central in x and z, but low, as only the two bottom layers hold cubes.
        return count == 0 ? Vector3.Zero : sum / count;
    }
}
