#!/usr/bin/env python3
"""Cutting, levelling and measuring of raw stereo float32 audio at 48 kHz.

The render script hands this tool raw interleaved float32 files (sox -t f32)
so that nothing beyond the standard library is needed.
"""
import array
import math
import sys

RATE = 48000


def read(path):
    a = array.array("f")
    with open(path, "rb") as f:
        a.frombytes(f.read())
    return a


def write(path, a):
    with open(path, "wb") as f:
        a.tofile(f)


def frames(a):
    return len(a) // 2


def cut(a, start, count):
    """Frames [start, start+count) of an interleaved stereo buffer."""
    return a[2 * start: 2 * (start + count)]


def scale(a, g):
    return array.array("f", (x * g for x in a))


def peak(a):
    return max((abs(x) for x in a), default=0.0)


def rms(a):
    if not a:
        return 0.0
    return math.sqrt(sum(x * x for x in a) / len(a))


def db(v):
    return 20 * math.log10(v) if v > 0 else float("-inf")


def level_gain(a, target_rms_db, max_peak_db):
    """Gain that brings the RMS to the target without letting the peak pass the ceiling."""
    r, p = rms(a), peak(a)
    if r == 0:
        return 1.0
    g = 10 ** (target_rms_db / 20) / r
    ceiling = 10 ** (max_peak_db / 20)
    if p * g > ceiling:
        g = ceiling / p
    return g


def steps(a):
    """Absolute sample-to-sample steps of both channels, in order."""
    out = []
    for c in (0, 1):
        ch = a[c::2]
        out.extend(abs(ch[i + 1] - ch[i]) for i in range(len(ch) - 1))
    return out


def join_step(tail, head):
    """Largest step across the seam when head is played right after tail."""
    return max(abs(head[0] - tail[-2]), abs(head[1] - tail[-1]))


def step_stats(a):
    s = sorted(steps(a))
    if not s:
        return 0.0, 0.0, 0.0
    return s[len(s) // 2], s[int(len(s) * 0.999)], s[-1]


def bar_frames(length):
    """'bars:beats:bpm' -> frames; beats per bar counted in quarter notes."""
    bars, beats, bpm = (float(x) for x in length.split(":"))
    f = bars * beats * 60.0 / bpm * RATE
    if abs(f - round(f)) > 1e-6:
        sys.exit(f"{length} is not a whole number of frames")
    return int(round(f))


def cmd_loop(args):
    """loop IN INTRO_LEN BODY_LEN RMS_DB|gain=DB PEAK_DB OUT_LOOP [OUT_INTRO]

    The rendering holds the intro (may be 0 bars) and then the body several
    times over. The second pass of the body is cut out: everything ringing
    into it comes from the first pass, exactly as it will from its own end
    when it wraps, so the clip joins itself. The intro is the start up to
    the first pass; since the intro ends with the same bar as the body,
    the second pass starts just as the first did.
    """
    src = read(args[0])
    intro = bar_frames(args[1]) if args[1] != "0" else 0
    body = bar_frames(args[2])
    need = intro + 2 * body
    if frames(src) < need:
        sys.exit(f"rendering too short: {frames(src)} < {need} frames")
    loop = cut(src, intro + body, body)
    if args[3].startswith("gain="):  # a level shared with an earlier piece
        g = 10 ** (float(args[3][5:]) / 20)
    else:
        g = level_gain(loop, float(args[3]), float(args[4]))
    write(args[5], scale(loop, g))
    if len(args) > 6:
        head = scale(cut(src, 0, intro), g)
        write(args[6], head)
    # how far the clip's start is from what truly follows its end (the third
    # pass), over the first 10 ms; and the same for the intro's end
    n = 480
    wrap = residual(src, intro + body, intro + 2 * body, n) * g
    msg = f"{db(g):+.4f} dB gain, wrap residual {wrap:.5f}"
    if intro:
        msg += f", intro residual {residual(src, intro + body, intro, n) * g:.5f}"
    print(msg)


def residual(a, i, j, n):
    return max(abs(a[2 * i + k] - a[2 * j + k]) for k in range(2 * n))


def cmd_level(args):
    """level IN RMS_DB PEAK_DB OUT: one gain for a whole clip."""
    a = read(args[0])
    g = level_gain(a, float(args[1]), float(args[2]))
    write(args[3], scale(a, g))


def fmt(v):
    return f"{db(v):7.2f}"


def cmd_measure(args):
    """measure KIND NAME FILE [INTRO_FILE]: one row of the level report.

    KIND is 'se' or 'loop'; for a loop the seam step (its last frame to its
    first, or the intro's last to its first) is set against the steps
    inside the clip.
    """
    kind, name, path = args[0], args[1], args[2]
    a = read(path)
    dur = frames(a) / RATE
    row = f"| {name} | {dur:6.2f} s | {fmt(peak(a))} | {fmt(rms(a))} |"
    if kind == "loop":
        med, p999, mx = step_stats(a)
        wrap = join_step(a, a)
        n = 2 * 480  # 10 ms either side of the seam
        local = max(step_stats(a[-n:])[2], step_stats(a[:n])[2])
        row += f" {wrap:.4f} (near it {local:.4f}) | {med:.4f} / {p999:.4f} / {mx:.4f} |"
        if len(args) > 3:
            i = read(args[3])
            row += f" {join_step(i, a):.4f} |"
        else:
            row += " |"
    print(row)


def main():
    cmds = {"loop": cmd_loop, "level": cmd_level, "measure": cmd_measure}
    if len(sys.argv) < 2 or sys.argv[1] not in cmds:
        sys.exit("usage: pcm.py loop|level|measure ...")
    cmds[sys.argv[1]](sys.argv[2:])


if __name__ == "__main__":
    main()
