using System.Globalization;

namespace Marchlands;

/// <summary>One cell of a unit array.</summary>
public sealed class UnitArrayChildSt
{
    private const int PieceCount = 7;

    /// <summary>Reads seven numbers separated by ';'. With fewer, every field stays 0.</summary>
    public UnitArrayChildSt(string cell)
    {
        var pieces = cell.Split(';');
        if (pieces.Length < PieceCount)
        {
            return;
        }

        int Piece(int index) => int.Parse(pieces[index], CultureInfo.InvariantCulture);
        (x, y, protoId, lv, advLv, star, skillId) = (Piece(0), Piece(1), Piece(2), Piece(3), Piece(4), Piece(5), Piece(6));
    }

    public int x { get; set; }
    public int y { get; set; }
    public int protoId { get; set; }
    public int lv { get; set; }
    public int advLv { get; set; }
    public int star { get; set; }
    public int skillId { get; set; }
}
