/*
 * Converts between FEN text and the position's own state. ParseFen has TryRead clear the position
 * and read the fields in order: placement into Square, then side, castling, en passant and clocks.
 * Only then are the bitboards, material, hash key and first history entry derived from them.
 * GetFEN builds the text from the same state.
 */
using System.Text;

namespace Frostline;

// Reading and writing the FEN text form.
public sealed partial class Position
{
    // In the order of the piece codes, from Piece.Min up.
    const string PieceLetters = "PpNnBbRrQqKk";

    /// <summary>Replaces this position by that of a FEN, or by the start position when the text cannot be read.</summary>
    public void ParseFen(string? fen)
    {
        // A failed read leaves the position cleared or half filled, so the start position is read
        // over it.
        if (!TryRead(fen ?? ""))
            TryRead(StartingFEN);
    }

    public string GetFEN()
    {
        var side = SideToMove == Colour.White ? "w" : "b";
        var enPassant = EnPassantSquare == InvalidSquare ? "-" : Stringify.Square(EnPassantSquare);
        return $"{PlacementText()} {side} {CastlingText()} {enPassant} {FiftyMovesClock} {HalfMoves / 2 + 1}";
    }

    bool TryRead(string fen)
    {
        Clear();
        var fields = fen.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Placement and side are required; later fields may be missing, and the clocks are read
        // only as a pair.
        if (fields.Length < 2 || !TryReadPlacement(fields[0]))
            return false;
        SideToMove = fields[1] == "w" ? Colour.White : Colour.Black;
        if (fields.Length >= 3)
            ReadCastling(fields[2]);
        if (fields.Length >= 4 && !TryReadEnPassant(fields[3]))
            return false;
        if (fields.Length >= 6 && !TryReadClocks(fields[4], fields[5]))
            return false;

        // Put changes the hash key as it places pieces, so the key is generated afterwards, and
        // the history entry, stored at index HalfMoves, comes last.
        FillBitboardsAndMaterial();
        ZobristKey = GenerateZobristKey();
        RecordHistory();
        return true;
    }

    /// <summary>
    /// Squares count from a8 = 0 along each rank, so "r3k3" puts a rook on 0 and a king on 4. A
    /// slash jumps to the next rank however far the last one got, and a piece landing off the board
    /// rejects the text.
    /// </summary>
    bool TryReadPlacement(string placement)
    {
        int rankStart = 0, square = 0;
        foreach (var letter in placement)
        {
            var index = PieceLetters.IndexOf(letter);
            if (letter == '/')
                square = rankStart += 8;
            else if (index < 0)
                square += letter - '0';
            else if (square is >= 0 and < 64)
                Square[square++] = Piece.Min + index;
            else
                return false;
        }
        return true;
    }

    /// <summary>
    /// The rights are counters that moves later lower, so one that is held starts at 1.
    /// </summary>
    void ReadCastling(string rights)
    {
        CastleKingside[Colour.White] = rights.Contains('K') ? 1 : 0;
        CastleQueenside[Colour.White] = rights.Contains('Q') ? 1 : 0;
        CastleKingside[Colour.Black] = rights.Contains('k') ? 1 : 0;
        CastleQueenside[Colour.Black] = rights.Contains('q') ? 1 : 0;
    }

    bool TryReadEnPassant(string name)
    {
        if (name.Length < 2)
            return name == "-";
        EnPassantSquare = SquareAt(name);
        return EnPassantSquare is >= InvalidSquare and < 64;
    }

    bool TryReadClocks(string clockText, string moveNumberText)
    {
        if (!int.TryParse(clockText, out var clock) || !int.TryParse(moveNumberText, out var moveNumber))
            return false;
        // Keeps HalfMoves below HalfMovesLimit and the doubling below free of overflow.
        if (moveNumber > HalfMovesLimit / 2)
            return false;
        // White's move 5 gives 8 and Black's gives 9; GetFEN turns both back into 5.
        HalfMoves = moveNumber < 1 ? 0 : 2 * moveNumber - 2 + SideToMove;
        FiftyMovesClock = Math.Min(clock, HalfMoves);
        return true;
    }

    void FillBitboardsAndMaterial()
    {
        for (var square = 0; square < 64; square++)
        {
            if (Square[square] != Piece.Empty)
                Put(Square[square], square);
        }
    }

    string PlacementText()
    {
        var text = new StringBuilder();
        for (var square = 0; square < 64; square++)
        {
            // The slash also ends a run of empty squares, so the digit that is counted up in place
            // never passes 8.
            if (square > 0 && File(square) == 0)
                text.Append('/');
            if (Square[square] != Piece.Empty)
                text.Append(PieceLetters[Square[square] - Piece.Min]);
            else if (text.Length > 0 && char.IsAsciiDigit(text[^1]))
                text[^1]++;
            else
                text.Append('1');
        }
        return text.ToString();
    }

    string CastlingText()
    {
        var rights = (CastleKingside[Colour.White] > 0 ? "K" : "") + (CastleQueenside[Colour.White] > 0 ? "Q" : "")
            + (CastleKingside[Colour.Black] > 0 ? "k" : "") + (CastleQueenside[Colour.Black] > 0 ? "q" : "");
        return rights.Length > 0 ? rights : "-";
    }
}
