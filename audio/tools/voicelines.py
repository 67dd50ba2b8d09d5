"""Lists the voiced lines of the talk scripts: key, seconds, pitch and seed, one line each.

Usage: voicelines.py TALK_FOLDER [KEY...]
The length follows the Chinese text: each character one syllable, each pause mark
a short breath, so a clip runs about as long as its line takes to read aloud.
"""
import os
import re
import sys

SYLLABLE = 0.17      # seconds per character
PAUSE = 0.22         # seconds per pause mark (commas, ellipses, dashes)
LEAD = 0.3           # breath before the first syllable and after the last
SHORTEST, LONGEST = 0.8, 8.0
# each speaker's voice: the middle of her or his pitch, in Hz
PITCH = {"阿羽": 470, "阿羽|？？": 470, "我": 200}
VOICE_TAIL = re.compile(r"^(.*?)\s*\[(v[0-9]+)\]\s*$")
TAG = re.compile(r"<[^>]*>")
PAUSES = set("，、；：……——,;:")
QUIET = set("。！？!?“”「」‘’\"'（）()～~ ")


def seconds(text):
    text = TAG.sub("", text)
    chars = [c for c in text if c not in PAUSES and c not in QUIET]
    pauses = sum(1 for c in text if c in PAUSES)
    return max(SHORTEST, min(LONGEST, LEAD + len(chars) * SYLLABLE + pauses * PAUSE))


def lines(folder):
    for name in sorted(os.listdir(folder)):
        if not name.endswith(".talk"):
            continue
        with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
            for raw in f:
                s = raw.strip()
                if not s or s[0] in "#@*>" or ":" not in s:
                    continue
                speaker, text = s.split(":", 1)
                m = VOICE_TAIL.match(text.strip())
                if m:
                    yield m.group(2), speaker.strip(), m.group(1)


def main():
    folder, wanted = sys.argv[1], set(sys.argv[2:])
    for key, speaker, text in lines(folder):
        if wanted and key not in wanted:
            continue
        pitch = PITCH.get(speaker)
        if pitch is None:
            sys.exit(f"{key}: no voice for the speaker {speaker}")
        print(f"{key} {seconds(text):.2f} {pitch} {key[1:]}")


main()
