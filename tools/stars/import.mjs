// Writes art/sky/stars.csv and constellations.csv from the sources credited in THIRD-PARTY.md.
//     node tools/stars/import.mjs <d3-celestial's data folder> <sefstars.txt>
import { readFileSync, writeFileSync } from 'node:fs';

const FAINTEST = 6.6;
const [dataFolder, parallaxFile] = process.argv.slice(2);
const read = name => JSON.parse(readFileSync(`${dataFolder}/${name}.json`));
const write = (name, rows) =>
    writeFileSync(new URL(`../../art/sky/${name}.csv`, import.meta.url), rows.map(row => row.join(',') + '\n').join(''));
const sexagesimal = ([whole, minutes, seconds]) =>
    (whole.includes('-') ? -1 : 1) * (Math.abs(whole) + minutes / 60 + seconds / 3600);

const measured = readFileSync(parallaxFile, 'latin1').split('\n')
    .map(line => line.split(','))
    .filter(fields => !fields[0].startsWith('#') && fields[12] > 0)
    .map(fields => ({
        ra: 15 * sexagesimal(fields.slice(3, 6)), dec: sexagesimal(fields.slice(6, 9)), parallax: +fields[12], mag: +fields[13],
    }));

// The same star lies within a minute of arc, and has about the same brightness.
const parallaxAt = (ra, dec, mag) => measured.find(star =>
    Math.hypot((star.ra - ra) * Math.cos(dec * Math.PI / 180), star.dec - dec) < 1 / 60 && Math.abs(star.mag - mag) < 1.5)?.parallax;

const names = read('starnames');
const stars = read('stars.8').features
    .filter(star => star.properties.mag <= FAINTEST)
    .sort((a, b) => a.properties.mag - b.properties.mag || a.id - b.id)
    .map(({ id, properties: { mag, bv }, geometry: { coordinates: [longitude, dec] } }) => {
        const ra = (longitude + 360) % 360;
        const { name, bayer, c } = names[id]?.name ? names[id] : {};
        return [ra.toFixed(4), dec, mag, bv, parallaxAt(ra, dec, mag), name, bayer, c];
    });

write('stars', [['right ascension', 'declination', 'magnitude', 'B-V', 'parallax', 'name', 'letter', 'constellation'], ...stars]);

const mended = { Ser: ['Serpens', 'Serpentis'], Cru: ['Crux', 'Crucis'], CrA: ['Corona Australis', 'Coronae Australis'] };
const constellations = new Map(read('constellations').features.map(({ id, properties: { name, gen } }) =>
    [id, [id, ...mended[id] ?? [name, gen]].map(text => text.replace(/\s/g, ' '))]));
write('constellations', [['abbreviation', 'name', 'genitive'], ...constellations.values()]);
